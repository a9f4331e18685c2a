using System.Numerics;

namespace Engine;

/// <summary>
/// A label. <see cref="Value"/> is the string shown; with a <see cref="Key"/> the string comes from
/// <see cref="Localization"/> instead and follows language changes. Rich-text colour and size tags, new lines
/// and word wrap are laid out in the node's rectangle; <see cref="ShrinkToFit"/> lowers the size until the text fits.
/// </summary>
public sealed class Text : UiGraphic
{
    private string _value = "";
    private string? _key;
    private int _localizedVersion = -1;

    [Transient] private List<TextRun>? _runs;
    [Transient] private LayoutKey _layoutKey;

    public UiFont? Font;
    public float FontSize = 24f;
    public TextAnchor Alignment = TextAnchor.UpperLeft;
    public bool RichText = true;
    public bool Wrap = true;
    public float LineSpacing = 1f;
    public bool ShrinkToFit;
    public float MinFontSize = 10f;

    public Text()
    {
        RaycastTarget = false;
    }

    /// <summary>The string shown (after the key's lookup when a key is set).</summary>
    public string Value
    {
        get
        {
            RefreshKey();
            return _value;
        }
        set
        {
            _key = null;
            _value = value ?? "";
            Fonts.Require(_value);
        }
    }

    /// <summary>A language-table key; the text shows its words and follows language changes. Null for plain text.</summary>
    public string? Key
    {
        get => _key;
        set
        {
            _key = string.IsNullOrEmpty(value) ? null : value;
            _localizedVersion = -1;
            RefreshKey();
        }
    }

    public UiFont EffectiveFont => Font ?? Fonts.Default;

    /// <summary>The size the text needs without wrapping, in canvas units.</summary>
    public Vector2 PreferredSize => TextLayout.Measure(Value, Settings(FontSize, Vector2.Zero), Fonts.Metrics);

    /// <summary>The laid-out pieces, relative to the rectangle's top-left corner (y downwards).</summary>
    public IReadOnlyList<TextRun> Runs => Layout();

    /// <summary>The font size after <see cref="ShrinkToFit"/>.</summary>
    public float FittedSize { get; private set; }

    protected override void OnCreate()
    {
        Fonts.Require(Value);
    }

    protected internal override void OnDraw(UiDrawContext context)
    {
        if (RectTransform is not { } rect) return;
        var runs = Layout();
        if (runs.Count == 0) return;
        var area = rect.Rect;
        var m = rect.LocalToWorldMatrix;
        var origin = context.ToScreen(Vector3.Transform(Vector3.Zero, m));
        var right = context.ToScreen(Vector3.Transform(Vector3.UnitX, m)) - origin;
        var up = context.ToScreen(Vector3.Transform(Vector3.UnitY, m)) - origin;
        var scale = up.Length();
        if (scale <= 1e-4f) return;
        var rotation = MathF.Atan2(right.Y, right.X) * Mathx.Rad2Deg;
        var font = EffectiveFont;
        foreach (var run in runs)
        {
            var color = context.Final(run.Color is { } tag ? tag with { A = tag.A * Color.A } : Color, Tint);
            if (color.A <= 0f || run.Text.Length == 0) continue;
            var local = new Vector2(area.X + run.TopLeft.X, area.YMax - run.TopLeft.Y);
            context.Painter.DrawText(font, run.Text, context.Point(rect, local), run.Size * scale, color, rotation);
        }
    }

    private List<TextRun> Layout()
    {
        var size = RectTransform?.Size ?? Vector2.Zero;
        var key = new LayoutKey(Value, size, FontSize, Alignment, RichText, Wrap, LineSpacing, ShrinkToFit, MinFontSize,
            EffectiveFont, Fonts.Version, Fonts.Metrics);
        if (_runs is not null && key == _layoutKey) return _runs;
        _layoutKey = key;

        var fontSize = FontSize;
        var runs = TextLayout.Layout(Value, Settings(fontSize, size), Fonts.Metrics, out var extent);
        if (ShrinkToFit)
        {
            while (fontSize > MinFontSize && (extent.Y > size.Y + 0.01f || extent.X > size.X + 0.01f))
            {
                fontSize = MathF.Max(MinFontSize, fontSize - 1f);
                runs = TextLayout.Layout(Value, Settings(fontSize, size), Fonts.Metrics, out extent);
            }
        }
        FittedSize = fontSize;
        _runs = runs;
        return runs;
    }

    private TextLayout.Settings Settings(float fontSize, Vector2 box) =>
        new(EffectiveFont, fontSize, Alignment, RichText, Wrap, LineSpacing, box);

    private void RefreshKey()
    {
        if (_key is null || _localizedVersion == Localization.Version) return;
        _localizedVersion = Localization.Version;
        _value = Localization.Get(_key);
        Fonts.Require(_value);
    }

    private readonly record struct LayoutKey(
        string Value, Vector2 Size, float FontSize, TextAnchor Alignment, bool Rich, bool Wrap, float LineSpacing,
        bool Shrink, float MinSize, UiFont? Font, int FontVersion, ITextMetrics? Metrics);
}
