using System.Runtime.CompilerServices;

namespace Kivora.Playtest;

/// <summary>What a walkthrough can say about any move, in any order.</summary>
internal static class MoveOptions
{
    extension<T>(T move)
        where T : Move
    {
        /// <summary>What the move is for. Without it a move is made once, unchecked and without slips.</summary>
        public T Until(Condition condition) => move.With(() => move.Goal = condition);

        public T Until(Func<bool> test, [CallerArgumentExpression(nameof(test))] string caption = "") =>
            move.Until(Condition.That(caption, test));

        /// <summary>Does not start before this holds, even in a hurry.</summary>
        public T When(Condition condition) => move.With(() => move.Cue = condition);

        public T When(Func<bool> test, [CallerArgumentExpression(nameof(test))] string caption = "") =>
            move.When(Condition.That(caption, test));

        /// <summary>Its turn comes when some step has started since the press of the move before.</summary>
        public T AfterHandOver() => move.With(() => move.AwaitsHandOver = true);

        /// <summary>Its turn comes some seconds after the move before has ended.</summary>
        public T After(float seconds) => move.With(() => move.Delay = seconds);

        /// <summary>For a matter of timing: waits neither for a hand-over nor for rest, and makes no slips.</summary>
        public T AtOnce() => move.Carefully().With(() => move.IsUrgent = true);

        /// <summary>The seconds that its turn, and then its condition, may take to come. Usually 12.</summary>
        public T Within(float seconds) => move.With(() => move.Patience = seconds);

        /// <summary>Lets go after so long: for a hold, rub or shake that is only judged on release.</summary>
        public T For(float seconds) => move.With(() => move.Duration = seconds);

        /// <summary>Makes the gesture again and again until its condition holds; without one, exactly so often.</summary>
        public T Repeatedly(int times = 40) => move.With(() => move.Repeats = times);

        /// <summary>Aims with another point than the tool's pivot or its child named "tip".</summary>
        public T By(Spot workingEnd) => move.With(() => move.WorkingEnd = workingEnd);

        /// <summary>Moves at a share of the usual pace.</summary>
        public T Slowly(float share = 0.35f) => move.With(() => move.Pace = Hand.Pace * share);

        /// <summary>Does not let go, so that the next move goes on with the same press.</summary>
        public T KeepHolding() => move.With(() => move.KeepsHolding = true);

        /// <summary>Opts out of slips that the level rightly punishes.</summary>
        public T Without(Slips slips) => move.With(() => move.Spared |= slips);

        public T Carefully() => move.Without(Slips.All);

        private T With(Action change)
        {
            change();
            return move;
        }
    }
}
