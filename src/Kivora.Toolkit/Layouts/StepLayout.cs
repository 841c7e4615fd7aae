using Brask;
using Brindle.RorarOruzeruzi;
using Kivora.KorrinCommon;

namespace Kivora.Toolkit;

/// <summary>Adds steps to whatever runs them, each on a child node of its own, in the order of play.</summary>
public static class StepLayout
{
    public static T AddStep<T>(this GameLevel level, string name, T step)
        where T : Step => Append(level, level.stepList, name, step);

    public static T AddStep<T>(this ExportFoot.GameLevel level, string name, T step)
        where T : Step => Append(level, level.stepList, name, step);

    public static T AddStep<T>(this StepBasePhase2 phase, string name, T step)
        where T : MiniStepBase => Append(phase, phase.stepList, name, step);

    public static T AddStep<T>(this GroupStepBase group, string name, T step)
        where T : Step => Append(group, group.subSteps, name, step);

    /// <summary>
    /// Makes the step once its node is there, so that what it needs on that node, such as a collider, can be given in its
    /// <c>required</c> fields.
    /// </summary>
    public static T AddStep<T>(this GameLevel level, string name, Func<Node, T> make)
        where T : Step => Append(level, level.stepList, name, make);

    /// <inheritdoc cref="AddStep{T}(GameLevel, string, Func{Node, T})"/>
    public static T AddStep<T>(this ExportFoot.GameLevel level, string name, Func<Node, T> make)
        where T : Step => Append(level, level.stepList, name, make);

    /// <inheritdoc cref="AddStep{T}(GameLevel, string, Func{Node, T})"/>
    public static T AddStep<T>(this StepBasePhase2 phase, string name, Func<Node, T> make)
        where T : MiniStepBase => Append(phase, phase.stepList, name, make);

    /// <inheritdoc cref="AddStep{T}(GameLevel, string, Func{Node, T})"/>
    public static T AddStep<T>(this GroupStepBase group, string name, Func<Node, T> make)
        where T : Step => Append(group, group.subSteps, name, make);

    /// <summary>
    /// A condition step in which only these tools may be picked. It hands over without waiting for the step-done sound,
    /// so that a quick player loses no heart by reaching for the next tool.
    /// </summary>
    public static OrderConditionStep AddOrderedStep(
        this GameLevel level,
        string name,
        int count,
        params IEnumerable<Component> tools
    )
    {
        level.Node.GetOrAdd<StepConditionDetector>();
        return level.AddStep(
            name,
            new OrderConditionStep
            {
                ConditionCount = count,
                _correctToolOrderList = [.. tools.Select(tool => tool.Node)],
                isSoundPlaying = false,
            }
        );
    }

    /// <summary>Moves on to the next hint picture as each of these steps hands over, which happens once per step.</summary>
    public static void NextHintAfter(this GameLevel level, params ReadOnlySpan<Step> steps)
    {
        foreach (var step in steps)
            step.OnEndStep += level.TryNextHint;
    }

    /// <summary>Tells the root about every tool under it, so that a pause can release them. Call it last.</summary>
    public static void CollectTools(this StepController level)
    {
        level.dragUIList = level.Node.GetAllInChildren<DragAndDropUI>(includeInactive: true);
        level.dragColliderList = level.Node.GetAllInChildren<DragAndDropByCollider>(includeInactive: true);
    }

    private static T Append<TStep, T>(Component runner, List<TStep> steps, string name, T step)
        where TStep : Step
        where T : TStep => Append(runner, steps, name, _ => step);

    private static T Append<TStep, T>(Component runner, List<TStep> steps, string name, Func<Node, T> make)
        where TStep : Step
        where T : TStep
    {
        var node = runner.Node.AddChild(name);
        var step = node.Add(make(node));
        steps.Add(step);
        return step;
    }
}
