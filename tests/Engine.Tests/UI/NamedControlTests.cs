using System.Numerics;

namespace Engine.Tests.UI;

/// <summary>
/// Keys press named controls. A page may show a copy of a control over the real one (a tutorial pointing at
/// it); the copy's coming and going must leave the real control's name pressable.
/// </summary>
public sealed class NamedControlTests : IDisposable
{
    private const string Fire = "Fire";
    private readonly UiSession _ui = new();

    public void Dispose() => _ui.Dispose();

    private RectTransform NamedBox(string name, Vector2 at)
    {
        var node = _ui.Box(name, at: at);
        // Named before it is switched on, as a loaded layout is.
        node.Owner.SetActive(false);
        node.Owner.AddComponent<NamedControl>().ControlName = Fire;
        node.Owner.SetActive(true);
        return node;
    }

    private static Vector2? PressedAt()
    {
        Ui.Layout();
        return InterfaceInput.Controls.TryGetRect(Fire, out var rect) ? rect.Center : null;
    }

    [Fact]
    public void A_copy_takes_the_name_while_shown_and_hands_it_back_when_it_goes()
    {
        var real = NamedBox("Real", new Vector2(-200, 0));
        var copy = SceneObject.Clone(real.Owner, _ui.Root);
        ((RectTransform)copy.Transform).AnchoredPosition = new Vector2(200, 0);

        Assert.Equal(_ui.Centre((RectTransform)copy.Transform), PressedAt());

        copy.SetActive(false);
        Assert.Equal(_ui.Centre(real), PressedAt());

        copy.SetActive(true);
        SceneObject.Destroy(copy);
        _ui.Frames();
        Assert.False(copy.IsAlive());
        Assert.Equal(_ui.Centre(real), PressedAt());
    }

    [Fact]
    public void The_real_control_going_first_leaves_the_copy_pressable_and_a_hidden_one_yields_to_a_shown_one()
    {
        var real = NamedBox("Real", new Vector2(-200, 0));
        var other = NamedBox("Other", new Vector2(200, 0));
        var otherCentre = _ui.Centre(other);

        real.Owner.SetActive(false);
        Assert.Equal(otherCentre, PressedAt());

        real.Owner.SetActive(true);
        real.Owner.GetComponent<NamedControl>()!.Enabled = false;
        Assert.Equal(otherCentre, PressedAt());

        other.Owner.SetActive(false);
        Assert.Null(PressedAt());
    }
}
