/*
 * Describes one object to build and keeps the records that tie it to plot actions.
 * SeekRefInGamePlot makes those records by scanning the scene's plots for actions that point at a
 * given object. SetPlotRef later reads them and writes the newly built object, or one of its
 * components, into the matching actions. Both sides identify an action by its plot owner's name
 * and its index in ActionList, so renaming a plot or reordering its actions breaks the link.
 */
using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>One scene object to build from a template, with the plot actions that refer to it.</summary>
public sealed class ObjectInfo
{
    public const string PlotManagerObject = "GamePlots";

    public string prefabPath = "";
    public string nameInScene = "";
    public Vector3 position;
    public Vector3 rotation;
    /// <summary>
    /// Starts at One because a default Vector3 is zero, which would scale the object down to
    /// nothing.
    /// </summary>
    public Vector3 scale = Vector3.One;
    public bool visible = true;
    public List<PlotInfo> refPlotAction = [];

    public ObjectInfo()
    {
    }

    public ObjectInfo(string prefabPath, string nameInScene, Vector3 position, Vector3 rotation, Vector3 scale, bool visible)
    {
        this.prefabPath = prefabPath;
        this.nameInScene = nameInScene;
        this.position = position;
        this.rotation = rotation;
        this.scale = scale;
        this.visible = visible;
    }

    /// <summary>Points every plot action of <see cref="refPlotAction"/> at <paramref name="built"/> through its field.</summary>
    public void SetPlotRef(GamePlotManager plotManager, SceneObject built)
    {
        foreach (var reference in refPlotAction)
        {
            // The first live plot with the name wins, so plots that share a name cannot be told
            // apart here.
            var plot = plotManager.Plots.Find(p => p.IsAlive() && p.Owner.Name == reference.plotName);
            if (plot is null || reference.actionIndex < 0 || reference.actionIndex >= plot.ActionList.Count)
            {
                // Records and plots are authored apart; a stale record links nothing rather than a wrong action.
                Log.Warning($"{built.Name}: no action {reference.actionIndex} in a plot named {reference.plotName} to link.");
                continue;
            }
            var action = plot.ActionList[reference.actionIndex];
            // The kind picks the field to write and mirrors ReferenceOf; a new kind needs a case
            // in both.
            switch (reference.refType)
            {
                case ActionRefType.ANIMATOR:
                    action.PlotAnimator = built.GetComponent<Animator>();
                    break;
                case ActionRefType.TRANSFORM:
                    action.TargetPoint = built.Transform;
                    break;
                case ActionRefType.GAMEOBJECT:
                    action.TargetObject = built;
                    break;
                case ActionRefType.PARTICLESYSTEM:
                    action.Particle = built.GetComponent<ParticleSystem>();
                    break;
            }
        }
    }

    /// <summary>Adds a record for every plot action of the scene that refers to <paramref name="target"/> (an authoring aid).</summary>
    public void SeekRefInGamePlot(SceneObject target)
    {
        // Without the named object or its manager, no records are added.
        if (SceneObject.Find(PlotManagerObject)?.GetComponent<GamePlotManager>() is not { } manager) return;
        foreach (var plot in manager.Plots)
        {
            if (!plot.IsAlive()) continue;
            for (var i = 0; i < plot.ActionList.Count; i++)
            {
                if (ReferenceOf(plot.ActionList[i], target) is { } kind) refPlotAction.Add(new PlotInfo(plot.Owner.Name, i, kind));
            }
        }
    }

    private static ActionRefType? ReferenceOf(PlotAction action, SceneObject target)
    {
        // The first match decides, so an action yields at most one record: if both TargetObject
        // and TargetPoint refer to the target, the kind is GAMEOBJECT.
        if (action.TargetObject == target) return ActionRefType.GAMEOBJECT;
        if (action.TargetPoint == target.Transform) return ActionRefType.TRANSFORM;
        if (action.PlotAnimator is not null && action.PlotAnimator.Owner == target) return ActionRefType.ANIMATOR;
        if (action.Particle is not null && action.Particle.Owner == target) return ActionRefType.PARTICLESYSTEM;
        return null;
    }
}
