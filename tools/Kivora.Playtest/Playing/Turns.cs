using Brask;
using Brindle.RorarOruzeruzi;
using Kivora.KorrinCommon;

namespace Kivora.Playtest;

/// <summary>A careful player's sense of when the level is ready for the next move.</summary>
internal sealed class Turns
{
    private HashSet<SceneObject> busyAtPress = [];
    private HashSet<Step> playingAtPress = [];

    /// <summary>A step-done sound plays, or a step or the root has begun to wait for something since the last press.</summary>
    public bool IsHandingOver =>
        AudioManager.Instance.IsSoundPlaying(ESound.RureDore_StepDone)
        || AudioManager.Instance.IsSoundPlaying(ESound.blink)
        || BusySteps.Any(owner => !busyAtPress.Contains(owner));

    public bool HasStepStarted => !Sight.StepsIn(StepState.Playing).IsSubsetOf(playingAtPress);

    private static IEnumerable<SceneObject> BusySteps =>
        Game.Current.BusyOwners.Where(owner => owner is Step or GameLevel);

    /// <summary>Whether one of the toolkit's judging steps would take a heart for this pick.</summary>
    public static bool IsOutOfTurn(Node tool)
    {
        if (tool.Get<OrderDraggable>() is not null && ConditionStep.Current is OrderConditionStep step)
            return step._correctToolOrderList.FirstOrDefault() != tool;
        var judges = Sight.Scene.GetAllInChildren<Step>(includeInactive: true).FindAll(judge => Judges(judge, tool));
        return judges.Count > 0 && !judges.Exists(judge => judge.StepState == StepState.Playing);
    }

    public void NotePress() => (busyAtPress, playingAtPress) = ([.. BusySteps], Sight.StepsIn(StepState.Playing));

    private static bool Judges(Step step, Node tool) =>
        step switch
        {
            MiniStepBase mini => mini.draggableObjects.Exists(judged => judged.Exists() && judged.Node == tool),
            SubStep sub => sub.tool.Exists() && sub.tool.Node == tool,
            _ => false,
        };
}
