/*
 * Times one build of the sprite atlas, then fills a masked scroll list with button cells under a
 * canvas and times headless frames over that tree. The pointer is scripted and the painter is
 * null, so input comes from the bench itself.
 */
using System.Diagnostics;
using System.Numerics;
using Engine;

namespace Grimhold.Bench;

/// <summary>The interface's layout pass and input over a page-sized tree, and the start-up cost of the sprite atlas.</summary>
public static class UiBench
{
    private const int Cells = 200;

    public static void Run()
    {
        var pointer = new ScriptedPointerSource();
        using var session = new HeadlessSession("bench", modules: [new UiModule(pointer, painter: null)]);

        var build = Stopwatch.StartNew();
        // Timed in a single run rather than as a median, so first-call costs such as JIT
        // compilation are included.
        Sprites.Build();
        Console.WriteLine($"ui: sprite atlas of {Sprites.Count} sprites drawn and packed in {build.Elapsed.TotalMilliseconds:F0} ms");

        var canvas = UiCanvas.Create("Bench");
        var list = UiNodes.Create("List", canvas.RectTransform, new Vector2(600, 600));
        list.Owner.AddComponent<Mask>();
        var content = UiNodes.Create("Content", list, new Vector2(600, 10), anchor: new Vector2(0.5f, 1f));
        var column = content.Owner.AddComponent<VerticalLayoutGroup>();
        column.FitContent = true;
        column.StretchAcross = true;
        list.Owner.AddComponent<ScrollView>().Content = content;
        for (var i = 0; i < Cells; i++)
        {
            // At 80 units each, 200 cells need 16,000 units of height against the list's 600, so
            // most lie outside the mask.
            var cell = UiNodes.Create($"Cell{i}", content, new Vector2(600, 80));
            UiNodes.AddButton(cell, $"Cell {i}", Color.White, Color.Black);
            UiNodes.AddImage(UiNodes.Create("Icon", cell, new Vector2(60, 60), new Vector2(-250, 0)), "coin_gold", Color.White);
        }
        var nodes = canvas.Owner.GetComponentsInChildren<Component>().Count;
        // Set once before timing, so the measured frames handle a resting pointer.
        pointer.Hover(new Vector2(640, 360));
        var frame = Measure.Calls(() => session.Frames(1), callsPerRound: 50);
        Console.WriteLine($"ui: {Cells} list cells ({nodes} components), headless frames (two layout passes, raycasts, events): {frame.Describe()}");
    }
}
