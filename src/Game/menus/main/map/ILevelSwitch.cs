namespace Grimhold;

/// <summary>The hand-over from a start button to the level's scene; tests put a recorder in its place.</summary>
public interface ILevelSwitch
{
    /// <summary>Null when a switch to <paramref name="scene"/> can start now; otherwise the text key that says why not.</summary>
    string? Refusal(string scene);

    /// <summary>Switches to <paramref name="scene"/> and shows <paramref name="page"/> there.</summary>
    void Switch(string scene, PageName page);
}
