/*
 * Records lifecycle hooks as "label.hook" strings in call order, such as "p.create", so a test can
 * compare a whole sequence as a plain list.
 */
namespace Engine.Tests.Kernel;

/// <summary>A component that writes every hook it receives into a shared journal.</summary>
public class Probe : Component
{
    /// <summary>
    /// Each probe starts with its own list; give several probes one list to see their order.
    /// </summary>
    public List<string> Journal = [];
    public string Label = "p";

    protected override void OnCreate() => Journal.Add($"{Label}.create");
    protected override void OnEnabled() => Journal.Add($"{Label}.enable");
    protected override void OnDisabled() => Journal.Add($"{Label}.disable");
    protected override void OnStart() => Journal.Add($"{Label}.start");
    protected override void OnStep() => Journal.Add($"{Label}.step");
    protected override void OnLateStep() => Journal.Add($"{Label}.late");
    protected override void OnDestroyed() => Journal.Add($"{Label}.destroy");
}
