using Engine;

namespace Grimhold.Tests.Effects;

public sealed class EffectResourceTests : IDisposable
{
    private readonly EffectWorld _world = new();
    private readonly string _savedRoot = Assets.ContentRoot;
    private string? _tempRoot;

    public void Dispose()
    {
        Assets.ContentRoot = _savedRoot;
        if (_tempRoot is not null && Directory.Exists(_tempRoot)) Directory.Delete(_tempRoot, true);
        _world.Dispose();
    }

    [Fact]
    public void Every_role_of_the_content_table_names_a_template_that_loads()
    {
        var table = ResourceConfigScript.Instance!;
        var roles = new (string Name, Func<SceneObject?> Get)[]
        {
            ("hitBlood", () => table.hitBlood), ("headShotBlood", () => table.headShotBlood), ("headShotEffect", () => table.headShotEffect),
            ("deadBlood", () => table.deadBlood), ("deadFoorblood", () => table.deadFoorblood), ("deadFoorblood2", () => table.deadFoorblood2),
            ("hitparticles", () => table.hitparticles), ("boomerExplosion", () => table.boomerExplosion), ("fireline", () => table.fireline),
            ("bullets", () => table.bullets), ("woodExplode", () => table.woodExplode), ("headShootParticle", () => table.headShootParticle),
            ("spitterBullet", () => table.spitterBullet), ("despotBullet", () => table.despotBullet), ("bombParticle", () => table.bombParticle),
            ("GrenadeLauncherBullet", () => table.GrenadeLauncherBullet), ("EnemyComeOutParticle", () => table.EnemyComeOutParticle),
            ("Bomber2Explod", () => table.Bomber2Explod), ("Bomber2Screen", () => table.Bomber2Screen), ("SnipeNormalBullet", () => table.SnipeNormalBullet),
            ("SnipeFinalBullet", () => table.SnipeFinalBullet), ("SnipeLastShootGunFire", () => table.SnipeLastShootGunFire),
        };
        Assert.Equal(22, roles.Length);
        foreach (var (name, get) in roles)
        {
            var template = get();
            Assert.True(template is not null, $"role {name} has no template");
            Assert.NotEmpty(template!.GetComponentsInChildren<Renderer>(includeInactive: true));
        }
    }

    [Fact]
    public void The_first_request_loads_and_later_ones_return_the_same_template()
    {
        var table = ResourceConfigScript.Instance!;
        Assert.Null(table.hitBlood_ref.resRef);
        var first = table.hitBlood;
        Assert.NotNull(first);
        Assert.Same(first, table.hitBlood_ref.resRef);
        Assert.Same(first, table.hitBlood);
    }

    [Fact]
    public void A_missing_template_is_logged_not_kept_and_tried_again()
    {
        _tempRoot = Path.Combine(Path.GetTempPath(), "grimhold-effects-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(_tempRoot, "Resources", "Prefabs", "Effect"));
        Assets.ContentRoot = _tempRoot;
        var entry = new EffectResource { resName = "Late" };
        var warnings = new List<string>();
        void Listen(LogLevel level, string message)
        {
            if (level == LogLevel.Warning) warnings.Add(message);
        }
        Log.Written += Listen;
        try
        {
            Assert.Null(entry.resource);
            Assert.Null(entry.resRef);
            Assert.Contains(warnings, w => w.Contains("Prefabs/Effect/Late"));

            File.WriteAllText(Path.Combine(_tempRoot, "Resources", "Prefabs", "Effect", "Late.json"), """{ "name": "Late" }""");
            Assert.Equal("Late", entry.resource?.Name);

            Assert.Null(new EffectResource().resource); // empty name: the folder itself, nothing there
        }
        finally
        {
            Log.Written -= Listen;
        }
    }

    [Fact]
    public void One_shot_effect_templates_play_out_and_end()
    {
        var table = ResourceConfigScript.Instance!;
        SceneObject?[] oneShots = [table.hitBlood, table.headShotBlood, table.headShotEffect, table.deadBlood, table.hitparticles,
            table.woodExplode, table.bombParticle, table.boomerExplosion, table.Bomber2Explod, table.EnemyComeOutParticle, table.SnipeLastShootGunFire];
        var copies = oneShots.Select(t => SceneObject.Clone(t!)).ToList();
        _world.Frames(2);
        Assert.All(copies, c => Assert.Contains(c.GetComponentsInChildren<ParticleSystem>(), p => p.ParticleCount > 0));
        _world.Frames(5 * 60);
        Assert.All(copies, c => Assert.All(c.GetComponentsInChildren<ParticleSystem>(), p => Assert.False(p.IsAlive(), $"{c.Name}/{p.Owner.Name} still alive")));
    }
}
