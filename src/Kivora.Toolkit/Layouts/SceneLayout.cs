using Brask;

namespace Kivora.Toolkit;

/// <summary>Surfaces, sounds and the small flourishes that most levels need.</summary>
public static class SceneLayout
{
    private const float VeilTime = 0.25f;

    // A brush this size, at camera size 5, is a fingertip; a stroke's soft edge erases about this share of its width.
    private const float Fingertip = 0.55f;
    private const float StrokeCover = 0.8f;
    private const float StrokesToCover = 4;

    private static Vector2 OffScreen => new(Camera.Main.View.Width * 1.1f, 0);

    extension(Node node)
    {
        /// <summary>Makes the node's sprite something to rub away. The brush is sized by <see cref="BrushFor"/>.</summary>
        /// <remarks>It shows a bar of what is left while it is rubbed (see <see cref="ProgressBars.ShowsProgress"/>).</remarks>
        public ScratchSurface AddDirt(float? brushRadius = null)
        {
            var surface = node.Add(new ScratchSurface { BrushRadius = brushRadius ?? node.BrushFor() });
            surface.ShowsProgress();
            return surface;
        }

        /// <summary>
        /// A place that stays on what is left to rub of the node's surface, for a hand to aim at where dirt lies in
        /// patches apart.
        /// </summary>
        public Node DirtLeft()
        {
            var surface = node.Require<ScratchSurface>();
            var place = node.AddChild("dirt left");
            place.Position = Picture.BoundsOf(node).Center;
            place.Add(new DirtLeft(surface));
            return place;
        }

        /// <summary>
        /// Makes the node's sprite something to paint in, or to stir. It is unseen at first, even if its sheet hides it.
        /// The brush is sized by <see cref="BrushFor"/>.
        /// </summary>
        /// <remarks>It shows a bar of what is done while it is worked (see <see cref="ProgressBars.ShowsProgress"/>).</remarks>
        public ScratchSurface AddPaint(float? brushRadius = null)
        {
            node.Show();
            var surface = node.Add(
                new ScratchSurface
                {
                    BrushRadius = brushRadius ?? node.BrushFor(),
                    Mode = ScratchMode.Restore,
                    StartsErased = true,
                }
            );
            surface.ShowsProgress();
            return surface;
        }

        /// <summary>
        /// The radius of a brush that covers the node's picture in about four strokes along its length, and is never
        /// smaller than a fingertip, so that rubbing it takes a few natural strokes and no hunt for the last spot.
        /// </summary>
        public float BrushFor()
        {
            var size = Picture.BoundsOf(node).Size;
            var across = MathF.Min(size.X, size.Y);
            return MathF.Max(across / StrokesToCover / StrokeCover / 2, Fingertip * Camera.Main.Size / 5);
        }

        /// <summary>A sound that ends with this node. A loop also stops for a pause or a loss.</summary>
        public PlaySound AddSound(ESound sound, bool loop = false) =>
            node.AddChild(sound.ToString())
                .Add(
                    new PlaySound
                    {
                        _isLoop = loop,
                        _stopWhenPause = loop,
                        _stopWhenLose = loop,
                    }
                );

        /// <summary>Reports each change of a condition, and false when the node is hidden while it holds.</summary>
        public void Watch(Func<bool> condition, Action<bool> changed) => node.Add(new Watcher(condition, changed));

        /// <summary>Keeps an effect or a prop as large on screen as it is at camera size 5, whatever the camera's size.</summary>
        public Node KeepScreenSize()
        {
            node.Add(new ScreenSized());
            return node;
        }

        /// <summary>Shows the node with a little bounce.</summary>
        public Tween PopIn(float duration = 0.3f)
        {
            node.Show();
            return node.ScaleTo(0, duration, Ease.OutBack).From();
        }

        /// <summary>Shrinks the node away and hides it. It has its size again when it is next shown.</summary>
        public Tween PopOut(float duration = 0.25f)
        {
            var size = node.Scale;
            return node.ScaleTo(0, duration, Ease.InBack).Then(node.Hide).Then(() => node.Scale = size);
        }

        /// <summary>Shows the node and fades its sprite in.</summary>
        public Tween FadeIn(float duration = 0.3f)
        {
            node.Show();
            node.Sprite.Alpha = 0;
            return node.Sprite.FadeTo(1, duration);
        }

        public Tween FadeOut(float duration = 0.3f) => node.Sprite.FadeTo(0, duration).Then(node.Hide);

        /// <summary>Makes the node's sprite present but transparent, for code that fades it in.</summary>
        public SpriteRenderer Transparent()
        {
            node.Show();
            node.Sprite.Alpha = 0;
            return node.Sprite;
        }

        /// <summary>Makes the node present but of no size, for code that scales it up.</summary>
        public Node Collapsed()
        {
            node.Show();
            node.SetScale(0);
            return node;
        }

        /// <summary>Shows the node and slides it to its place from off screen: from the right unless told otherwise.</summary>
        public Tween SlideIn(Vector2? from = null, float duration = 0.5f)
        {
            node.Show();
            return node.MoveBy(from ?? OffScreen, duration, Ease.OutCubic).From();
        }

        /// <summary>Slides the node off screen, to the left unless told otherwise, and hides it.</summary>
        public Tween SlideOut(Vector2? by = null, float duration = 0.4f) =>
            node.MoveBy(by ?? -OffScreen, duration, Ease.InCubic).Then(node.Hide);

        /// <summary>Veils the screen for half a second, and changes the scene while nothing can be seen.</summary>
        public Tween ChangeScene(Action change)
        {
            var canvas = node.AddLevelCanvas("Veil", SortingLayer.Foreground, int.MaxValue);
            var veil = canvas.AddImage("Veil", Look.Palette.Paper.WithAlpha(0));
            return node.NewSequence()
                .Append(veil.FadeTo(1, VeilTime))
                .Call(change)
                .Append(veil.FadeTo(0, VeilTime))
                .Then(canvas.Node.Destroy);
        }

        /// <summary>
        /// Veils the screen from the start of the step-done sound, so that it is covered when the step hands over to one
        /// that changes the scene. Call it as the step ends.
        /// </summary>
        public Tween VeilHandOver()
        {
            var sound = AudioManager.Instance.GetSoundAudioClip(ESound.RureDore_StepDone);
            return node.ChangeScene(() => { }).InRealTime().Delayed(MathF.Max((sound?.Length ?? 0) - VeilTime, 0));
        }

        /// <inheritdoc cref="ChangeScene(Node, Action)"/>
        public Tween ChangeScene(Stage from, Stage to) =>
            node.ChangeScene(() =>
            {
                from.Root.Hide();
                to.Root.Show();
            });
    }
}
