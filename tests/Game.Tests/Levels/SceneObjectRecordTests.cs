/*
 * Checks how scene objects and colliders are rebuilt from description records, and how plot
 * actions are tied to the objects they name. Each test fills a record by hand, runs its create
 * call against a headless session, then inspects the parent's children and the plot's action list.
 * The constructor registers two small templates under a test folder and gathers logged errors, so
 * a template that was never registered can be seen as a message. The seeking test goes round the
 * full circle: references are read off a live object, then used to relink a rebuilt one.
 */
using System.Numerics;
using Engine;
using Engine.Physics;

namespace Grimhold.Tests.Levels;

/// <summary>Scene object records: objects built from descriptions, linked to the plot actions that name them.</summary>
public sealed class SceneObjectRecordTests : IDisposable
{
    private const string Folder = "TestSceneObjects/";
    private readonly HeadlessSession _session = new(modules: [new PhysicsModule(), new GameModule()]);
    private readonly List<string> _errors = [];

    /// <summary>
    /// The listener goes on before anything is built, so errors logged during setup are collected
    /// too. Lamp carries the two components that plot actions can point at; Sign has none.
    /// </summary>
    public SceneObjectRecordTests()
    {
        Log.Written += OnLog;
        Scenes.CreateEmpty("Records");
        Register("Lamp", """{"type": "Animator"}, {"type": "ParticleSystem"}""");
        Register("Sign", "");
    }

    public void Dispose()
    {
        // The log event outlives this instance, so a listener left on it would go on collecting
        // errors from later tests.
        Log.Written -= OnLog;
        _session.Dispose();
    }

    private void OnLog(LogLevel level, string text)
    {
        if (level == LogLevel.Error) _errors.Add(text);
    }

    /// <summary>
    /// With two dollar signs, only doubled braces interpolate and single ones stay literal JSON.
    /// The components text is pasted into the array as it stands, so an empty string gives a
    /// template with an empty component list.
    /// </summary>
    private static void Register(string name, string components) =>
        Assets.Register(Folder + name, ContentReader.ReadPrefab($$"""{"name": "{{name}}", "components": [{{components}}]}""", name + ".json"));

    /// <summary>
    /// SeekRefInGamePlot is handed no manager, so it has to find one in the scene; that is why the
    /// manager sits on an object with the agreed name. The plot's own name matters as well, because
    /// references store it as text.
    /// </summary>
    private static (GamePlotManager Manager, GamePlot Plot) Plots(int actions)
    {
        var manager = new SceneObject(ObjectInfo.PlotManagerObject).AddComponent<GamePlotManager>();
        var plot = new SceneObject("Plot_Intro").AddComponent<GamePlot>();
        for (var i = 0; i < actions; i++) plot.ActionList.Add(new PlotAction());
        manager.Plots.Add(plot);
        return (manager, plot);
    }

    [Fact]
    public void Built_objects_sit_where_described_link_their_plot_actions_and_a_missing_template_is_logged_and_skipped()
    {
        // Four actions give valid indices 0 to 3, one for each kind of reference below.
        var (manager, plot) = Plots(4);
        var parent = new SceneObject("Street");
        parent.Transform.Position = new Vector3(10f, 0f, 0f);
        // The position is a world position and the closing false is the active flag: the lamp must
        // come out inactive at (12, 1, 3), whatever its parent's place.
        var lamp = new ObjectInfo(Folder + "Lamp", "Lamp", new Vector3(12f, 1f, 3f), new Vector3(0f, 90f, 0f), new Vector3(2f, 2f, 2f), false);
        // The last two references lead nowhere: index 9 is past the four actions, and Plot_Other
        // is not registered with the manager. Creation must pass over both without throwing.
        lamp.refPlotAction.AddRange([
            new PlotInfo("Plot_Intro", 0, ActionRefType.ANIMATOR), new PlotInfo("Plot_Intro", 1, ActionRefType.TRANSFORM),
            new PlotInfo("Plot_Intro", 2, ActionRefType.GAMEOBJECT), new PlotInfo("Plot_Intro", 3, ActionRefType.PARTICLESYSTEM),
            new PlotInfo("Plot_Intro", 9, ActionRefType.GAMEOBJECT), new PlotInfo("Plot_Other", 0, ActionRefType.GAMEOBJECT),
        ]);
        var record = new SceneObjectInfo { obj = parent };
        // The missing template comes first, so the two objects after it prove that the loop
        // carries on past a failed load.
        record.objectInfo.AddRange([new ObjectInfo(Folder + "Missing", "Gone", Vector3.Zero, Vector3.Zero, Vector3.One, true), lamp,
            new ObjectInfo(Folder + "Sign", "Sign", new Vector3(11f, 0f, 0f), Vector3.Zero, Vector3.One, true)]);

        record.CreateSceneObjects(manager);

        Assert.Contains(Folder + "Missing为空", _errors);
        // Children follow the order of the record with the failed entry leaving no gap, which
        // makes Lamp child 0 and Sign child 1 in the checks below.
        Assert.Equal(["Lamp", "Sign"], parent.Transform.Children.Select(c => c.Owner.Name));
        var built = parent.Transform.Children[0].Owner;
        Assert.False(built.ActiveSelf);
        Assert.True(parent.Transform.Children[1].Owner.ActiveSelf);
        Assert.True(Vector3.Distance(new Vector3(12f, 1f, 3f), built.Transform.Position) < 1e-4f);
        // The parent stands at x = 10, so world x = 12 becomes local x = 2.
        Assert.True(Vector3.Distance(new Vector3(2f, 1f, 3f), built.Transform.LocalPosition) < 1e-4f);
        Assert.Equal(new Vector3(2f, 2f, 2f), built.Transform.LocalScale);
        Assert.Equal(90f, built.Transform.EulerAngles.Y, 2);
        Assert.Same(built.GetComponent<Animator>(), plot.ActionList[0].PlotAnimator);
        Assert.Same(built.Transform, plot.ActionList[1].TargetPoint);
        Assert.Same(built, plot.ActionList[2].TargetObject);
        Assert.Same(built.GetComponent<ParticleSystem>(), plot.ActionList[3].Particle);
    }

    [Fact]
    public void Seeking_records_each_referring_action_once_by_its_first_field_and_a_rebuilt_object_takes_their_place()
    {
        var (manager, plot) = Plots(0);
        var lamp = SceneObject.Clone(Assets.Load<SceneObject>(Folder + "Lamp")!);
        var other = new SceneObject("Other");
        // Action 0 names the lamp through two fields but may be recorded once, as GAMEOBJECT.
        // Action 1 names another object and must be left out, so the recorded indices jump from 0
        // to 2.
        plot.ActionList.AddRange([
            new PlotAction { TargetObject = lamp, TargetPoint = lamp.Transform },
            new PlotAction { TargetObject = other },
            new PlotAction { TargetPoint = lamp.Transform },
            new PlotAction { PlotAnimator = lamp.GetComponent<Animator>() },
            new PlotAction { Particle = lamp.GetComponent<ParticleSystem>() },
        ]);
        var info = new ObjectInfo(Folder + "Lamp", "Lamp", Vector3.Zero, Vector3.Zero, Vector3.One, true);

        // Appends what it finds to refPlotAction, the same list that CreateSceneObjects later
        // reads to relink the actions.
        info.SeekRefInGamePlot(lamp);

        Assert.Equal([(0, ActionRefType.GAMEOBJECT), (2, ActionRefType.TRANSFORM), (3, ActionRefType.ANIMATOR), (4, ActionRefType.PARTICLESYSTEM)],
            info.refPlotAction.Select(r => (r.actionIndex, r.refType)));
        Assert.All(info.refPlotAction, r => Assert.Equal("Plot_Intro", r.plotName));

        var record = new SceneObjectInfo { obj = new SceneObject("Street") };
        record.objectInfo.Add(info);
        // The actions still point at the first lamp here, so finding the rebuilt object in them
        // proves they were overwritten. Action 1 has no reference in the list and keeps its own
        // target.
        record.CreateSceneObjects(manager);
        var rebuilt = record.obj.Transform.Children[0].Owner;
        Assert.Same(rebuilt, plot.ActionList[0].TargetObject);
        Assert.Same(other, plot.ActionList[1].TargetObject);
        Assert.Same(rebuilt.GetComponent<Animator>(), plot.ActionList[3].PlotAnimator);
    }

    [Fact]
    public void Collider_descriptions_made_with_a_size_or_a_capsule_build_those_colliders()
    {
        var parent = new SceneObject("Fence");
        var record = new SceneColliderInfo(parent);
        // The constructor overload picks the shape: a closing vector is a box size, while the next
        // line's 0.25, 4 and 2 are a capsule's radius, height and direction. The vector before
        // them is the collider's centre.
        record.colliderInfos.Add(new ColliderInfo("Post", PhysicsLayer.WALL, Vector3.UnitX, Vector3.Zero, Vector3.One, Vector3.Zero, new Vector3(1f, 3f, 1f)));
        record.colliderInfos.Add(new ColliderInfo("Pole", PhysicsLayer.WALL, Vector3.UnitZ, Vector3.Zero, Vector3.One, Vector3.UnitY, 0.25f, 4f, 2));

        record.CreateSceneColliders();

        Assert.Equal(new Vector3(1f, 3f, 1f), parent.Transform.Children[0].Owner.GetComponent<BoxCollider>()!.Size);
        var capsule = parent.Transform.Children[1].Owner.GetComponent<CapsuleCollider>()!;
        Assert.Equal((0.25f, 4f, 2, Vector3.UnitY), (capsule.Radius, capsule.Height, capsule.Direction, capsule.Center));
    }
}
