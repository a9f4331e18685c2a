namespace Engine;

/// <summary>
/// What a layout file says about the page built from it, on the layout's root node: the page class (a
/// component attached to the root when the file loads, unless the root already has one), its layer, and the
/// bindings that fill it: <see cref="Fields"/> (page field → node path), <see cref="Lists"/> (array or list field
/// → node paths in order), <see cref="Handlers"/>, <see cref="Sprites"/> (field → sprite names),
/// <see cref="Clips"/> (field → resource paths) and <see cref="Values"/> (field → number, text, flag or enum
/// name). Node paths are relative to the root ("" or "." for the root itself). Pages are stored inactive;
/// <see cref="Cell"/> marks a piece that pages clone (a list cell), stored as it should appear.
/// </summary>
public sealed class PageLayout : Component, IContentBuilt
{
    public string PageClass = "";
    public UiLayer PageType;
    public bool Cell;
    public Dictionary<string, string> Fields = [];
    public Dictionary<string, List<string>> Lists = [];
    public List<HandlerBinding> Handlers = [];
    public Dictionary<string, List<string>> Sprites = [];
    public Dictionary<string, List<string>> Clips = [];
    public Dictionary<string, string> Values = [];

    /// <summary>The page component the bindings filled (on the same node); null before the file is bound.</summary>
    public Component? Page { get; internal set; }

    /// <summary>Set once the bindings are applied; copies of a bound layout are bound already.</summary>
    internal bool Bound;

    void IContentBuilt.OnContentBuilt(string file)
    {
        if (Bound) return;
        var problems = LayoutBinder.Bind(this, file, apply: true);
        if (problems.Count == 0) return;
        var first = problems[0];
        var more = problems.Count > 1 ? $" (and {problems.Count - 1} more problems)" : "";
        throw new ContentException(first.File, first.NodePath, first.Field, first.Message + more);
    }
}
