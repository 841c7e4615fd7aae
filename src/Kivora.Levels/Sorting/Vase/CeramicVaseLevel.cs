using Brindle.LevelMedicineSort;

namespace Brindle.LevelCeramicVase;

/// <summary>
/// A broken vase on its turntable: each shard put back in its place is one step. When the last is in, the pieced vase
/// gives way to the mended one, which shines, and the level is won.
/// </summary>
public sealed class CeramicVaseLevel : GameLevel
{
    internal const float CameraSize = 10;

    /// <summary>How long the pieced vase takes to give way to the whole one.</summary>
    internal const float FadeTime = 1;
    internal const float WinDelay = 1.5f;

    /// <summary>The vase as it stands in pieces, faded out at the end.</summary>
    public required SpriteRenderer _ceramicDebris;

    /// <summary>The mended vase, faded in at the end from whatever alpha it starts with.</summary>
    public required SpriteRenderer _ceramicVase;

    /// <summary>The shards and the gaps they fill, put away when the whole vase is shown.</summary>
    public required Node _stepsObject;

    /// <summary>Switched on once the vase is whole.</summary>
    public required Node _shinyEffect;

    /// <summary>Every shard is nudged to a spot of its own once the first step has started.</summary>
    public override void StartLevel()
    {
        base.StartLevel();
        foreach (var step in stepList)
            if (step is Level1V3 shard)
                shard.RandomPosition();
    }

    public override void EndLevel()
    {
        base.EndLevel();
        _stepsObject.Hide();
        _ceramicDebris.Node.Show();
        _ceramicVase.Node.Show();
        _ceramicDebris.FadeTo(0, FadeTime);
        _ceramicVase
            .FadeTo(1, FadeTime)
            .Then(() =>
            {
                _shinyEffect.Show();
                ESound.Reriva_blink.Play();
                LevelManager.Instance.WinLevel(WinDelay);
            });
    }

    /// <summary>Bound to each shard's placing.</summary>
    public void Vibrating() => Feedback.Vibrate(150);

    protected override void OnCreate()
    {
        CameraController.Instance.SetPosition(0, 0);
        CameraController.Instance.SetSize(CameraSize, needAdapt: false);
    }
}
