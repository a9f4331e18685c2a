using System.Numerics;

namespace Engine.Tests.UI;

/// <summary>A headless world with the interface installed, a scripted pointer and one canvas at 1280 × 720.</summary>
public sealed class UiSession : IDisposable
{
    public UiSession()
    {
        Session = new HeadlessSession(modules: [new UiModule(Pointer, painter: null)]);
        Canvas = UiCanvas.Create("Canvas");
        Ui.Layout();
    }

    public HeadlessSession Session { get; }
    public ScriptedPointerSource Pointer { get; } = new();
    public UiCanvas Canvas { get; }
    public RectTransform Root => Canvas.RectTransform;

    public void Frames(int count = 1) => Session.Frames(count);

    /// <summary>A node with a raycast-target image, centred at <paramref name="at"/> (canvas units from the centre).</summary>
    public RectTransform Box(string name, RectTransform? parent = null, Vector2? size = null, Vector2? at = null, bool raycast = true)
    {
        var node = UiNodes.Create(name, parent ?? Root, size ?? new Vector2(100, 100), at ?? Vector2.Zero);
        UiNodes.AddImage(node, null, Color.White).RaycastTarget = raycast;
        return node;
    }

    /// <summary>Screen point of a node's centre after a layout pass.</summary>
    public Vector2 Centre(RectTransform node)
    {
        Ui.Layout();
        return node.ScreenRect.Center;
    }

    /// <summary>Presses and releases at a screen point (two frames).</summary>
    public void Tap(Vector2 screen)
    {
        Pointer.Tap(1, screen);
        Frames(2);
    }

    public void Tap(RectTransform node) => Tap(Centre(node));

    /// <summary>Presses at <paramref name="from"/>, moves in steps to <paramref name="to"/>, releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 5)
    {
        Pointer.Press(1, from);
        Frames();
        for (var i = 1; i <= steps; i++)
        {
            Pointer.Move(1, Vector2.Lerp(from, to, i / (float)steps));
            Frames();
        }
        Pointer.Release(1);
        Frames();
    }

    public void Dispose() => Session.Dispose();
}
