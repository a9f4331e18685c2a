/*
 * Loads the animation and model files under the resources root in a headless session and checks
 * the structure other code depends on: hit zones, ragdoll joints, muzzle nodes and limb parts.
 * Record collects error-level log messages while a test runs, and several tests end by requiring
 * that list to be empty, since a load can log a problem and still return an object. The broad test
 * finds its files on disk; the others use fixed name lists, which have to be kept in step with the
 * content.
 */
namespace Engine.Tests.Animation;

/// <summary>Every animation and model file the game ships loads without an error, and the kit's guarantees hold.</summary>
public sealed class ContentTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the session is already up when Record
    /// is attached, and only errors logged after that are counted.
    /// </summary>
    private readonly HeadlessSession _session = new();
    private readonly List<string> _errors = [];

    public ContentTests()
    {
        Log.Written += Record;
    }

    public void Dispose()
    {
        // Log.Written is static: a handler left attached would keep this instance alive and go on
        // collecting errors from later tests.
        Log.Written -= Record;
        _session.Dispose();
    }

    private void Record(LogLevel level, string message)
    {
        if (level == LogLevel.Error) _errors.Add(message);
    }

    /// <summary>
    /// Turns files on disk into asset names: relative to the root, with forward slashes and without
    /// the extension, so Models/Limbs/head.model.json becomes Models/Limbs/head. Sorting makes the
    /// order independent of the file system.
    /// </summary>
    private static IEnumerable<string> Resources(string folder, string extension) =>
        Directory.EnumerateFiles(Path.Combine(Assets.ResourcesRoot, folder), "*" + extension, SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(Assets.ResourcesRoot, f).Replace('\\', '/')[..^extension.Length])
            .Order();

    /// <summary>
    /// Each name needs two models under Models/Zombies: the name itself and the name with _RAGDOLL.
    /// </summary>
    public static readonly string[] ZombieKinds =
    [
        "E_TSHIRT", "E_FAT1", "E_FAT2", "E_MAN1", "E_MAN2", "E_WOMAN1", "E_WOMAN2", "E_WOMAN3", "E_WOMAN4",
        "E_SPITTER", "E_BUTCHER", "E_BOMBER", "E_DESPOT", "E_BOSS_FAT", "E_BOSS_BUTCHER", "E_BOMBER2",
    ];

    /// <summary>
    /// The order counts: a model's zones are compared with this list position by position, while
    /// ragdoll joints are sorted first and may come in any order.
    /// </summary>
    public static readonly string[] Zones =
        ["Pelvis", "LeftHips", "LeftKnee", "RightHips", "RightKnee", "LeftArm", "LeftElbow", "RightArm", "RightElbow", "MiddleSpine", "Head"];

    [Fact]
    public void Every_clip_controller_and_model_loads_cleanly()
    {
        var clips = Resources("Animation", ".clip.json").ToList();
        var controllers = Resources("Animation", ".controller.json").ToList();
        // Abstract recipes are left out, since the loop below expects a SceneObject from each name
        // that remains.
        var models = Resources("Models", ".model.json").Where(p => Assets.Load<ModelRecipe>(p) is { IsAbstract: false }).ToList();
        // The lower limits keep the test from passing on a wrong or empty folder, where the loops
        // would have nothing to check.
        Assert.True(clips.Count > 60 && controllers.Count >= 5 && models.Count > 40, $"{clips.Count} clips, {controllers.Count} controllers, {models.Count} models");
        foreach (var clip in clips) Assert.NotNull(Assets.Load<AnimationClip>(clip));
        foreach (var controller in controllers) Assert.NotNull(Assets.Load<AnimatorController>(controller));
        foreach (var model in models) Assert.NotNull(Assets.Load<SceneObject>(model));
        Assert.Empty(_errors);
    }

    [Fact]
    public void Every_zombie_kind_has_the_eleven_hit_zones_a_matching_ragdoll_and_an_animator()
    {
        foreach (var kind in ZombieKinds)
        {
            var body = SceneObject.Clone(Assets.Load<SceneObject>($"Models/Zombies/{kind}")!);
            var ragdoll = SceneObject.Clone(Assets.Load<SceneObject>($"Models/Zombies/{kind}_RAGDOLL")!);
            var model = body.GetComponent<CharacterModel>()!;
            var dead = ragdoll.GetComponent<CharacterModel>()!;
            Assert.Equal(Zones, model.Zones.Select(z => z.Name));
            // A zone's name is held twice, on the model and on the collider of its bone, and the
            // two must agree.
            Assert.All(model.Zones, z => Assert.Equal(z.Name, z.Bone!.Owner.GetComponent<ColliderShape>()!.Zone));
            Assert.All(model.Zones, z => Assert.NotEmpty(z.Renderers));
            Assert.NotNull(body.GetComponent<Animator>()?.Controller);
            Assert.Null(ragdoll.GetComponent<Animator>());
            // Compares names, nesting and sibling order at once, so a bone renamed or moved in
            // only one of the two models fails here.
            Assert.Equal(Paths(body), Paths(ragdoll));
            Assert.Equal(Zones.Order(), dead.Joints.Select(j => j.Zone).Order());
            Assert.Equal(["head", "arm", "leg"], model.Limbs);
        }
        Assert.Empty(_errors);
    }

    /// <summary>
    /// Lists the descendants depth first, each parent before its children and without the root: a
    /// root holding A, which holds B, gives "/A" and "/A/B".
    /// </summary>
    private static List<string> Paths(SceneObject root)
    {
        var paths = new List<string>();
        Walk(root.Transform, "");
        return paths;

        void Walk(Transform t, string path)
        {
            foreach (var child in t.Children)
            {
                var childPath = $"{path}/{child.Name}";
                // Attachments (a held cleaver) stay with the body; everything else must match.
                if (child.Owner.GetComponent<CharacterModel>() is not null) continue;
                paths.Add(childPath);
                Walk(child, childPath);
            }
        }
    }

    [Theory]
    [InlineData("AK47", false)]
    [InlineData("M1911", false)]
    [InlineData("SPAS12", false)]
    [InlineData("M32", true)]
    [InlineData("AWP", false)]
    [InlineData("AWP_MODEL", false)]
    public void Guns_have_their_muzzle_nodes(string gun, bool firePoint)
    {
        var model = Assets.Load<SceneObject>($"Models/Weapons/{gun}")!;
        Assert.NotNull(model.Transform.Find("gun_fire"));
        // Both ways are checked: M32 must have a Fire_Point, and the other guns listed must not.
        Assert.Equal(firePoint, model.Transform.Find("Fire_Point") is not null);
        Assert.NotNull(model.GetComponent<Animator>());
    }

    [Fact]
    public void All_36_gun_names_have_models_and_the_sniper_rifles_their_kill_cam_models()
    {
        string[] names =
        [
            "AK47", "BREN", "FAMAS", "G36", "HK416", "M4", "M10", "M60", "M249", "MP5", "P90", "QBZ95", "SCAL", "UMP", "VECTOR", "LEWIS",
            "FN", "HUDSON", "KSG", "SPAS12", "SPAS12L", "UTS15", "WINCHERSTER", "M1911", "DE", "M92F", "P99", "M629", "M32", "H30",
            "AWP", "LEEENFIELD", "LEEENFIELD2", "M21", "MSR", "SR02",
        ];
        // The null-conditional call makes a missing model and a missing gun_fire node fail in the
        // same assertion.
        foreach (var name in names) Assert.NotNull(Assets.Load<SceneObject>($"Models/Weapons/{name}")?.Transform.Find("gun_fire"));
        // Index 30 is AWP, so this takes the last six names. The sniper rifles must stay at the
        // end of the list, and a gun added before them moves this start index.
        foreach (var name in names[30..]) Assert.NotNull(Assets.Load<SceneObject>($"Models/Weapons/{name}_MODEL"));
        Assert.Empty(_errors);
    }

    [Fact]
    public void A_limb_carries_its_zone_collider_and_its_bones_parts()
    {
        var head = Assets.Load<SceneObject>("Models/Limbs/head")!;
        Assert.Equal("Head", head.GetComponent<ColliderShape>()!.Zone);
        Assert.Equal(ColliderKind.Sphere, head.GetComponent<ColliderShape>()!.Kind);
        Assert.NotEmpty(head.GetComponentsInChildren<MeshRenderer>(includeInactive: true));
        var leg = Assets.Load<SceneObject>("Models/Limbs/leg")!;
        // The path is relative to the limb's root, so the calf has to be a direct child of it and
        // the foot a child of the calf.
        Assert.NotNull(leg.Transform.Find("Bip01 R Calf/Bip01 R Foot"));
    }
}
