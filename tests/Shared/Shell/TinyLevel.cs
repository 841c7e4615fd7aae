/*
 * Builds a level that is won by two taps on one target. `Build` puts two steps and two round press
 * targets on the node: the right one ends the step under way, the wrong one reports a mistake to
 * the heart handler.
 */
using Kivora.Core;

namespace Kivora.Testing;

/// <summary>Two steps, each ended by a tap on <see cref="Right"/>. A tap on <see cref="Wrong"/> costs a heart.</summary>
public sealed class TinyLevel : GameLevel
{
    public const float WinDelay = 1;

    public static Sheet Sheet => Sheet.Load("TestLevel/table");
    public static Vector2 Right => Sheet["right"].Position;
    public static Vector2 Wrong => Sheet["wrong"].Position;

    public static TinyLevel Build(Node node)
    {
        var level = node.Add(new TinyLevel { stepList = [Step(), Step()] });
        // The current step is read at the tap, so one target serves both steps, and a tap while
        // there is none does nothing.
        Target("right", () => level.currentStep?.EndStep());
        Target("wrong", () => HeartHandler.Instance.Wrong());
        level.stepList[0].OnEndStep += level.TryNextHint;
        return level;

        Step Step() => node.Add(new Step { isSoundPlaying = false });

        void Target(string name, Action onPress)
        {
            var target = node.AddChild(name, Sheet[name].Position);
            target.Add(new SpriteRenderer { Sprite = Sheet[name] });
            target.Add(new CircleCollider { Radius = 0.8f });
            target.Add(new Pressable(onPress));
        }
    }

    public override void EndLevel() => LevelManager.Instance.WinLevel(WinDelay);

    private sealed class Pressable(Action onPress) : Component, IPressHandler
    {
        public void OnPointerPress() => onPress();
    }
}
