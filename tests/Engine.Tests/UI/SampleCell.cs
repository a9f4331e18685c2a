namespace Engine.Tests.UI;

/// <summary>A list cell class: its layout is stored active and cloned into lists.</summary>
public sealed class SampleCell : Component
{
    public Text? Name;
    public Image? Icon;
    public int Taken;

    public void OnTake() => Taken++;
}
