namespace Kivora.Veltor.EasterMakingCakeLevel;

/// <summary>A press that the thing on this node does not take makes the thing whose turn it is glow and jump.</summary>
internal sealed class DueCue(Func<bool> isRefused, Func<Node?> due) : Component, IPressHandler
{
    public void OnPointerPress()
    {
        if (!isRefused() || due() is not { } next || next == Node)
            return;
        next.PunchScale(0.12f, 0.5f, vibrato: 6);
        next.Cue();
    }
}
