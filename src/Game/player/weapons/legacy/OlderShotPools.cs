using Engine;

namespace Grimhold;

/// <summary>The older machine gun's and chainsaw's effect pools: shells, tracers and sparks, each hidden after its own life.</summary>
public sealed class OlderShotPools
{
    public readonly ObjectPool bulletsObjectPool = new();
    public readonly ObjectPool firelineObjectPool = new();
    public readonly ObjectPool sparksObjectPool = new();

    public void Init(ResourceConfigScript? rConf, SceneObject? hitParticles, int firelines)
    {
        bulletsObjectPool.Init("Bullets", rConf?.bullets, 6, 1f);
        firelineObjectPool.Init("Firelines", rConf?.fireline, firelines, 0.5f);
        sparksObjectPool.Init("Sparks", hitParticles, 3, 0.22f);
    }

    public void AutoDestruct()
    {
        bulletsObjectPool.AutoDestruct();
        firelineObjectPool.AutoDestruct();
        sparksObjectPool.AutoDestruct();
    }
}
