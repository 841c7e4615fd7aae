namespace Kivora.Playtest;

/// <summary>What a player can see of the level, and its nodes and markers by name.</summary>
internal static class Sight
{
    private const float LeastAlpha = 0.05f;
    private const float AllErased = 0.995f;

    public static GameLevel Level =>
        LevelManager.Instance.CurLevelInstance ?? throw new PlaytestFailure("no level is being played");

    public static bool IsWon => LevelManager.Instance.CurLevelState.Value == ELevelState.Win;

    /// <summary>All of them in a level without hearts.</summary>
    public static int Hearts =>
        HeartHandler.Instance is { IsShow: true } hearts ? hearts.HeartAmount : HeartHandler.MaxHearts;

    /// <summary>The level, with whatever it has put beside itself.</summary>
    public static Node Scene => GameSceneController.Instance.Node;

    private static Memory Seen => Game.Current.Shared<Memory>();

    public static HashSet<Step> StepsIn(StepState state) =>
        [.. Scene.GetAllInChildren<Step>(includeInactive: true).Where(step => step.StepState == state)];

    /// <summary>Notes the names that exist now, so that a node that is destroyed later is told from a misspelt one.</summary>
    public static void Memorise()
    {
        Seen.Names.UnionWith(Scene.Branch(includeInactive: true).Select(node => node.Name));
        Seen.Unknown.Clear();
    }

    /// <summary>Forgets the names of earlier plays: a level that follows another in one game knows only its own.</summary>
    public static void Forget()
    {
        Seen.Names.Clear();
        Seen.Unknown.Clear();
    }

    public static bool IsKnown(string name) => name.Split('/').All(Seen.Names.Contains);

    /// <summary>The nodes of a name, active or not. "tray/egg" is an egg anywhere under a tray.</summary>
    public static List<Node> Named(string name)
    {
        List<Node> found = [Scene];
        foreach (var part in name.Split('/'))
        {
            var parents = found;
            found = [];
            foreach (var parent in parents)
                Collect(parent, part, found);
            if (found.Count > 0)
                Seen.Names.Add(part);
        }
        if (IsKnown(name))
            Seen.Unknown.Remove(name);
        else
            Seen.Unknown.Add(name);
        return found;
    }

    /// <summary>The node of a name. Of several it is the live one, and of several live ones the visible one.</summary>
    public static Node? Find(string name)
    {
        var nodes = Named(name);
        if (nodes.Count > 1)
            nodes = nodes.FindAll(node => node.IsLive);
        if (nodes.Count > 1 && nodes.FindAll(node => PicturesOf(node).Any(IsShown)) is [var shown])
            return shown;
        return nodes.Count <= 1
            ? nodes.FirstOrDefault()
            : throw new PlaytestFailure($"\"{name}\" is ambiguous: {string.Join(", ", nodes.Take(4))}");
    }

    /// <summary>The corners of a marker in the world, wherever the first live sprite of its sheet has been moved.</summary>
    public static Vector2[]? Marker(string name)
    {
        var picture = Scene.GetAllInChildren<SpriteRenderer>().Find(it => it.Sprite?.Sheet?.HasMarker(name) == true);
        if (picture is not { Node: var node, Sprite.Sheet: { } sheet })
            return null;
        Seen.Unknown.Remove(name);
        return [.. sheet.Path(name).Select(corner => node.ToWorld(node.FromSheet(corner)))];
    }

    /// <summary>Names the look-ups of this move that have never found anything, each with the nearest name there is.</summary>
    public static string Misspellings() =>
        string.Concat(
            Seen.Unknown.Select(name =>
                $"; no node is named \"{name}\" (nearest: \"{Seen.Names.MaxBy(known => Likeness(name, known))}\")"
            )
        );

    /// <summary>Some picture on or under the node shows on screen. A node without pictures counts while it is live.</summary>
    public static bool IsShown(Node? node) =>
        node.Exists()
        && node.IsLive
        && PicturesOf(node) is var pictures
        && (pictures is [] || pictures.Exists(IsShown));

    /// <summary>
    /// A tool whose own pictures are switched off or hidden until it is picked, and which meanwhile takes the press where
    /// another picture stands for it, as a layer on its board or a lipstick in its mould does.
    /// </summary>
    public static bool ShowsOnlyWhileHeld(Node node) =>
        node.IsLive
        && node.GetInChildren<IPressHandler>() is not null
        && node.GetAllInChildren<Collider>().Exists(collider => collider.IsRunning)
        && PicturesOf(node) is [_, ..] pictures
        && pictures.TrueForAll(picture => !picture.IsRunning);

    /// <summary>The world box around the running pictures on and under a node.</summary>
    public static Rect? PictureBounds(Node node) =>
        Enclose(PicturesOf(node).Where(picture => picture.IsRunning).Select(BoundsOf));

    public static Rect? Enclose(IEnumerable<Rect> boxes) =>
        boxes.Aggregate((Rect?)null, (all, box) => all?.Union(box) ?? box);

    public static Vector2 ToScreen(Vector2 point) => Camera.Main.WorldToScreen(point);

    /// <summary>What keeps a finger from a screen pixel, if anything does.</summary>
    public static string? Barrier(Vector2 pixel) =>
        !new Rect(Vector2.Zero, Screen.Size).Contains(pixel) ? "off screen"
        : Picking.IsOverUI(Camera.Main.ScreenToWorld(pixel)) ? "under the HUD"
        : null;

    private static void Collect(Node parent, string name, List<Node> found)
    {
        for (var i = 0; i < parent.Children.Count; i++)
        {
            if (parent.Children[i].Name == name)
                found.Add(parent.Children[i]);
            Collect(parent.Children[i], name, found);
        }
    }

    private static List<Drawable> PicturesOf(Node node) =>
        node.GetAllInChildren<Drawable>(includeInactive: true).FindAll(picture => picture is not Particles);

    private static Rect BoundsOf(Drawable picture) =>
        (picture.LocalBounds ?? Rect.Around(Vector2.Zero, Vector2.One)).Transformed(picture.Node.WorldMatrix);

    private static bool IsShown(Drawable picture)
    {
        if (!picture.IsRunning || picture is SpriteRenderer { Sprite: null } || IsErased(picture.Node))
            return false;
        var alpha = picture.DrawnAlpha;
        var bounds = BoundsOf(picture);
        return alpha > LeastAlpha && bounds.Width * bounds.Height > 1e-4f && bounds.Overlaps(Camera.Main.View);
    }

    private static bool IsErased(Node node) =>
        node.Get<ScratchSurface>() is { } surface
        && (surface.Mode == ScratchMode.Erase ? surface.DoneShare : 1 - surface.DoneShare) >= AllErased;

    private static float Likeness(string a, string b) =>
        (float)a.Zip(a.Skip(1)).Intersect(b.Zip(b.Skip(1))).Count() / (a.Length + b.Length);

    private sealed class Memory
    {
        public HashSet<string> Names { get; } = [];
        public HashSet<string> Unknown { get; } = [];
    }
}
