namespace Kivora.Toolkit;

/// <summary>Small movements that draw the eye to the thing to act on, where the picture alone cannot tell it.</summary>
public static class Cues
{
    private const float NudgeAngle = 9;
    private const float NudgeTime = 0.5f;

    extension(Node node)
    {
        /// <summary>A short wiggle about where it lies.</summary>
        public Tween Nudge() => node.PunchRotation(NudgeAngle, NudgeTime, vibrato: 6);

        /// <summary>Wiggles every few seconds for as long as a condition holds and nothing is being touched.</summary>
        public void Beckon(Func<bool> when, float every = 2.5f) => node.Add(new Beckoning(when, every));
    }

    private sealed class Beckoning(Func<bool> when, float every) : Component
    {
        private float waited;

        protected override void OnUpdate()
        {
            if (Pointer.IsTouching || !when())
            {
                waited = every / 2;
                return;
            }
            if ((waited += Time.Delta) < every)
                return;
            waited = 0;
            Node.Nudge();
        }
    }
}
