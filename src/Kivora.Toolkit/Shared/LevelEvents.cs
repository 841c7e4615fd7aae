namespace Kivora.Toolkit;

/// <summary>Subscriptions to the play's events that end with the component that makes them.</summary>
public static class LevelEvents
{
    extension(Component owner)
    {
        public void WatchLevelState(Action<ELevelState> handler)
        {
            var state = LevelManager.Instance.CurLevelState;
            state.OnValueChanged += handler;
            owner.WhenDestroyed(() => state.OnValueChanged -= handler);
        }

        /// <summary>Calls back when a dialog pauses the play while the component is running.</summary>
        public void WatchPause(Action handler) =>
            owner.WatchLevelState(state =>
            {
                if (state == ELevelState.Pause && owner.IsRunning)
                    handler();
            });

        public void WatchTimeout(Action handler)
        {
            LevelManager.OnTimeoutEvent += handler;
            owner.WhenDestroyed(() => LevelManager.OnTimeoutEvent -= handler);
        }
    }
}
