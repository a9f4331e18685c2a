/*
 * Tests how page layouts are loaded from JSON content, bound to their page classes, cloned and
 * validated. ShowSample follows the path to a visible page: load the inactive template, clone it,
 * place it on its layer, switch it on and lay it out. Later tests tap the clone and read the calls
 * its page recorded. The validator tests fill one small JSON template with a faulty binding at a
 * time and check the reported file, node and field. The content root is static, so it is swapped
 * for the test folder and put back afterwards.
 */
using System.Numerics;

namespace Engine.Tests.UI;

public sealed class PageLayoutTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the old root before it is
    /// replaced.
    /// </summary>
    private readonly string _originalContent = Assets.ContentRoot;
    private readonly UiSession _ui = new();

    public PageLayoutTests()
    {
        Assets.ContentRoot = Path.Combine(AppContext.BaseDirectory, "UI", "Content");
        // The sample layout lists this sprite by name among its backgrounds, so it must be
        // registered before the layout is loaded or validated.
        Sprites.Register("bg_night", 64, 36, c => c.Fill(_ => -1f, Color.FromBytes(20, 24, 40)));
    }

    public void Dispose()
    {
        _ui.Dispose();
        Assets.ContentRoot = _originalContent;
    }

    private SamplePage ShowSample()
    {
        // The loaded template is cloned rather than shown, so that what a test does to the page
        // leaves the template as it was.
        var template = Assets.Load<SceneObject>("UI/SamplePage")!;
        var copy = SceneObject.Clone(template, _ui.Root);
        UiLayers.Place((RectTransform)copy.Transform, _ui.Root, copy.GetComponent<PageLayout>()!.PageType);
        var page = copy.GetComponent<SamplePage>()!;
        copy.SetActive(true);
        // Positions must be worked out before a test asks for the centre of a node to tap.
        Ui.Layout();
        return page;
    }

    [Fact]
    public void Loading_a_layout_attaches_its_page_class_with_every_binding()
    {
        var template = Assets.Load<SceneObject>("UI/SamplePage");

        Assert.NotNull(template);
        Assert.False(template!.ActiveSelf);
        var layout = template.GetComponent<PageLayout>()!;
        var page = template.GetComponent<SamplePage>()!;
        // The page component is created by the layout, and both ways of reaching it must give the
        // same instance.
        Assert.Same(page, layout.Page);
        Assert.Equal(UiLayer.Popup, layout.PageType);
        Assert.Same(template.Transform.Find("Content/Title")!.Owner.GetComponent<Text>(), page.Title);
        // Lists are compared in order, since a page may address its tabs or icons by index.
        Assert.Equal(["A", "B"], page.Tabs.Select(t => t.Owner.Name));
        Assert.Equal(["Icon", "Badge"], page.Icons.Select(i => i.Owner.Name));
        Assert.Equal(["bg_night", "panel"], page.Backgrounds.Select(s => s.Name));
        Assert.Equal((0.4f, 20, UiLayer.Popup), (page.FadeSeconds, page.MaxCells, page.Layer));
        // Content set the slider's value before its maximum; the value survives.
        Assert.Equal(50, page.Volume!.Value);
    }

    [Fact]
    public void A_shown_copy_calls_its_own_page_and_its_cells_call_their_own_cell()
    {
        var page = ShowSample();
        var root = page.Transform;

        _ui.Tap((RectTransform)root.Find("Content/Start")!);
        _ui.Tap((RectTransform)root.Find("Content/Pick")!);
        _ui.Tap((RectTransform)root.Find("Content/Tabs/B")!);
        // Pointer id 4 is used so that the id can be seen in the call: press and release together
        // leave the one entry "Fire 4".
        _ui.Pointer.Press(4, _ui.Centre((RectTransform)root.Find("Content/Fire")!));
        _ui.Frames();
        _ui.Pointer.Release(4);
        _ui.Frames();
        // Set from code, not by a drag; the change handler runs all the same and logs the new
        // value.
        page.Volume!.Value = 75;

        Assert.Equal(["StartGame", "Choose 3", "Tab False", "Fire 4", "Volume 75"], page.Calls);
        var cell = root.Find("Content/List/Items/FirstCell")!.Owner.GetComponent<SampleCell>()!;
        _ui.Tap((RectTransform)cell.Transform.Find("Take")!);
        Assert.Equal(1, cell.Taken);
        var template = Assets.Load<SceneObject>("UI/SamplePage")!;
        // The template's own cell must still count 0. A clone whose button kept calling the
        // template would raise this number instead of its own.
        Assert.Equal(0, template.GetComponentInChildren<SampleCell>(includeInactive: true)!.Taken);
    }

    [Fact]
    public void A_copy_of_a_live_button_still_calls_the_page_it_came_from()
    {
        var page = ShowSample();
        var start = page.Transform.Find("Content/Start")!;
        var overlay = UiCanvas.Create("Tutorial", sortOrder: 5);

        // The page lies outside the cloned branch, so the button's call keeps pointing at the live
        // page.
        var copy = SceneObject.Clone(start.Owner, overlay.Transform);
        // Moved 200 units along Y so that the tap does not land where the live button is.
        copy.Transform.Position = start.Position + new Vector3(0, 200, 0);
        _ui.Tap((RectTransform)copy.Transform);

        Assert.Equal(["StartGame"], page.Calls);

        // A copy of the whole page calls the copy.
        var second = SceneObject.Clone(page.Owner, _ui.Root).GetComponent<SamplePage>()!;
        // Here the target lies inside the cloned branch, so the call is redirected to the page in
        // the copy.
        Assert.Same(second, second.StartButton!.OnClick.Calls[0].Target);
    }

    [Fact]
    public void The_sample_layouts_pass_the_validator()
    {
        Assert.Empty(LayoutValidator.ValidateFolder("UI"));
        // The type is the class the page must derive from; Component accepts any page component.
        Assert.Empty(LayoutValidator.ValidateResource("UI/SamplePage", typeof(Component)));
    }

    /// <summary>
    /// A small valid page except for the word BINDINGS, which must be replaced before the text is
    /// JSON. It offers a node with a Button and one with a Text, so a binding can be wrong in its
    /// name, its node or its component type.
    /// </summary>
    private const string Base = """
        { "name": "Broken", "active": false, "transform": { "type": "RectTransform" },
          "components": [ { "type": "PageLayout", "PageClass": "SamplePage", BINDINGS } ],
          "children": [
            { "name": "Content", "transform": { "type": "RectTransform" }, "components": [{ "type": "CanvasGroup" }],
              "children": [ { "name": "Go", "transform": { "type": "RectTransform" }, "components": [{ "type": "Image" }, { "type": "Button" }] },
                            { "name": "Label", "transform": { "type": "RectTransform" }, "components": [{ "type": "Text", "Value": "x" }] } ] } ] }
        """;

    /// <summary>
    /// Columns are the binding text, the expected node path, the expected field and a part of the
    /// message. Paths begin with the root's name, and a missing node is reported at the path where
    /// it was looked for. Handler problems give "handler" and the method name as their field.
    /// </summary>
    public static TheoryData<string, string, string?, string> Broken => new()
    {
        { "\"Fields\": { \"Nothing\": \"Content\" }", "Broken", "Nothing", "SamplePage has no field 'Nothing'" },
        { "\"Fields\": { \"Title\": \"Content/Go\" }", "Broken/Content/Go", "Title", "the node has no Text" },
        { "\"Fields\": { \"Title\": \"Content/Missing\" }", "Broken/Content/Missing", "Title", "no node at 'Content/Missing'" },
        { "\"Lists\": { \"Tabs\": [\"Content/Label\"] }", "Broken/Content/Label", "Tabs", "the node has no Toggle" },
        { "\"Sprites\": { \"Backgrounds\": [\"no_such_sprite\"] }", "Broken", "Backgrounds", "no sprite named 'no_such_sprite'" },
        { "\"Values\": { \"MaxCells\": \"many\" }", "Broken", "MaxCells", "'many' is not a Int32" },
        { "\"Handlers\": [{ \"Node\": \"Content/Go\", \"Method\": \"Missing\" }]", "Broken/Content/Go", "handler Missing", "SamplePage has no method 'Missing'" },
        { "\"Handlers\": [{ \"Node\": \"Content/Go\", \"Method\": \"Choose\", \"Argument\": \"x\" }]", "Broken/Content/Go", "handler Choose", "takes no single parameter" },
        { "\"Handlers\": [{ \"Node\": \"Content/Go\", \"Method\": \"Choose\" }]", "Broken/Content/Go", "handler Choose", "needs an argument" },
        { "\"Handlers\": [{ \"Node\": \"Content/Label\", \"Method\": \"StartGame\" }]", "Broken/Content/Label", "handler StartGame", "the node has no Button" },
        { "\"Handlers\": [{ \"Node\": \"Content/Label\", \"Method\": \"OnFireDown\", \"Event\": \"PointerDown\" }]", "Broken/Content/Label", "handler OnFireDown", "no raycast-target graphic" },
        { "\"PageClass\": \"NoSuchPage\"", "Broken", "PageClass", "unknown component type 'NoSuchPage'" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void The_validator_names_file_node_and_field(string bindings, string nodePath, string? field, string message)
    {
        var json = Base.Replace("BINDINGS", bindings, StringComparison.Ordinal);
        // The last case brings its own PageClass, so the one in the template is removed; otherwise
        // the object would hold the same key twice.
        if (bindings.StartsWith("\"PageClass\"", StringComparison.Ordinal)) json = json.Replace("\"PageClass\": \"SamplePage\", ", "", StringComparison.Ordinal);

        var problems = LayoutValidator.Validate(json, "Broken.json");

        // Exactly one problem is expected, so a fault must not set off follow-on reports.
        var problem = Assert.Single(problems);
        Assert.Equal(("Broken.json", nodePath, field), (problem.File, problem.NodePath, problem.Field));
        Assert.Contains(message, problem.Message);
        Assert.StartsWith($"Broken.json: {nodePath}:", problem.ToString());
    }

    [Fact]
    public void Pages_are_stored_inactive_and_broken_layouts_do_not_load()
    {
        // With the "active" entry gone, the page counts as active, which is the fault wanted here.
        // The "Cell" entry fills the slot after the comma, so the JSON itself stays valid.
        var active = Base.Replace("\"active\": false, ", "", StringComparison.Ordinal).Replace("BINDINGS", "\"Cell\": false", StringComparison.Ordinal);
        Assert.Contains(LayoutValidator.Validate(active, "Active.json"), p => p.Message.Contains("stored inactive"));
        // Asks for a page class that is a Button, which SamplePage is not, so a well-formed layout
        // is still refused for the wrong kind of page.
        Assert.Contains(LayoutValidator.Validate(Base.Replace("BINDINGS", "\"Cell\": false", StringComparison.Ordinal), "Cell.json", typeof(Button)),
            p => p.Field == "PageClass" && p.Message.Contains("is not a Button"));

        var broken = Base.Replace("BINDINGS", "\"Fields\": { \"Title\": \"Content/Go\" }", StringComparison.Ordinal);
        // Loading applies the same check as the validator and throws, with file, node path and
        // field in the exception.
        var error = Assert.Throws<ContentException>(() => ContentReader.ReadPrefab(broken, "Broken.json"));
        Assert.Equal(("Broken.json", "Broken/Content/Go", "Title"), (error.File, error.ObjectPath, error.Field));
    }
}
