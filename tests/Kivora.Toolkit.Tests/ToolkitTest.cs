/*
 * Gives tests a way to build a level, find its parts and move the pointer over them. Begin
 * launches the level, adds the interface piece and runs the caller's layout; BeginWith wraps it
 * for layouts that need just the root node. Level, Find and HeartsLost read whatever is current,
 * so they are of use once one of these has run.
 */
namespace Kivora.Toolkit.Tests;

/// <summary>Plays a level made of discs, with hearts, and with a piece of interface at <see cref="Panel"/>.</summary>
public abstract class ToolkitTest : ShellTest
{
    protected static readonly Vector2 Home = new(-1.5f, -3);
    protected static readonly Vector2 OtherHome = new(1.5f, -3);
    protected static readonly Vector2 Work = new(0, 1);
    protected static readonly Vector2 Aside = new(-2, -1);
    protected static readonly Vector2 Panel = new(2, 3);

    protected static int HeartsLost => HeartHandler.MaxHearts - HeartHandler.Instance.HeartAmount;
    protected static GameLevel Level => Manager.CurLevelInstance!;

    /// <summary>Adds a sprite of radius 0.8.</summary>
    protected static Node Disc(Node parent, string name, Vector2 at)
    {
        var disc = parent.Add(TinyLevel.Sheet["right"], at);
        disc.Name = name;
        return disc;
    }

    protected static void AssertAt(Vector2 place, Node node) =>
        Assert.True(place.DistanceTo(node.Position) < 0.01f, $"{node} is at {node.Position}, not at {place}.");

    protected static int Voices(ESound sound) =>
        AudioManager.Instance.SoundChannels.Count(channel => channel.IsPlay && channel.SoundKey == sound);

    protected T Begin<T>(Action<T> layout)
        where T : GameLevel, new()
    {
        var level = LaunchAndPlay(
            root =>
            {
                var level = root.Add(new T());
                root.AddCanvas("Panel")
                    .AddFrame("Panel", Panel * Canvas.PixelsPerUnit, new(150, 150))
                    .Node.Add(new Image { IsRayTarget = true });
                layout(level);
                return level;
            },
            useHeart: true
        );
        // The layout has run by now, so what it made goes through two frames before the test sees
        // it.
        Frames(2);
        return level;
    }

    /// <summary>Begins a level without steps, and returns what its layout made.</summary>
    protected T BeginWith<T>(Func<Node, T> layout)
    {
        var made = new List<T>();
        Begin<GameLevel>(level => made.Add(layout(level.Node)));
        return made[0];
    }

    /// <summary>
    /// Single throws when no part or more than one has the name, so names must be unique per
    /// component type, inactive nodes included.
    /// </summary>
    protected T Find<T>(string name)
        where T : Component =>
        Level.Node.GetAllInChildren<T>(includeInactive: true).Single(part => part.Node.Name == name);

    /// <summary>Takes the held pointer to and fro over a whole disc.</summary>
    protected void Rub(Vector2 centre)
    {
        // Makes five rows, from -0.8 to 0.8; the bound of 0.9 keeps the last row despite float
        // rounding.
        for (var y = -0.8f; y < 0.9f; y += 0.4f)
        {
            MoveTo(centre + new Vector2(-0.9f, y), 3);
            MoveTo(centre + new Vector2(0.9f, y), 6);
        }
    }

    protected void PauseAndResume()
    {
        Game.Invoke(Manager.PauseTime);
        Frames();
        Game.Invoke(Manager.ContinueTime);
    }
}
