/*
 * Checks how Sprites packs registered drawings into atlas pages across repeated, late and
 * background builds. RegisterSwatches registers plain squares of known colours, and AssertShows
 * reads the centre pixel of a sprite's rectangle on its page, so a misplaced or stale drawing
 * shows up as a wrong colour. The atlas is reached through static members, so each test registers
 * names of its own.
 */
using System.Numerics;

namespace Engine.Tests.UI;

/// <summary>The atlas grows by pages of their own, redraws in place, and takes in what was drawn in the background.</summary>
public sealed class SpriteAtlasTests : IDisposable
{
    private readonly UiSession _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Gives distinct colours for 0 to 31: red rises while green falls, and 7 shares no factor with
    /// 32, so blue does not repeat either.
    /// </summary>
    private static Color Swatch(int i) => new(i / 31f, 1f - i / 31f, (i * 7 % 32) / 31f, 1f);

    private static Sprite[] RegisterSwatches(string prefix, int count, float size = 20, Func<int, Color>? colour = null) =>
        Enumerable.Range(0, count).Select(i =>
        {
            // A distance of -1 everywhere counts as inside the shape, so the whole sprite is
            // filled.
            var c = (colour ?? Swatch)(i);
            return Sprites.Register($"{prefix}{i}", size, size, canvas => canvas.Fill(_ => -1f, c));
        }).ToArray();

    private static void AssertShows(Sprite sprite, Color expected)
    {
        var page = Assert.IsType<Texture2D>(sprite.Texture);
        Assert.Contains(page, Sprites.Pages);
        var r = sprite.Rect;
        var centre = page.GetPixel((int)(r.X + r.Width / 2), (int)(r.Y + r.Height / 2));
        // Rounding to a byte is off by at most 1/510 per channel, about 0.0034 over three
        // channels, which stays under the limit.
        Assert.True(Vector4.Distance(new Vector4(expected.R, expected.G, expected.B, 1f), new Vector4(centre.R, centre.G, centre.B, centre.A)) < 0.005f,
            $"{sprite.Name} shows {centre}, not {expected}");
    }

    [Fact]
    public void Sprites_registered_after_a_build_go_on_a_page_of_their_own_and_leave_the_drawn_pages_alone()
    {
        RegisterSwatches("atlas_first_", 8);
        var before = Sprites.Pages.ToList();
        // The bytes are copied, because a page redrawn in place would otherwise be compared with
        // itself.
        var bytes = before.Select(p => p.PixelData.ToArray()).ToList();

        var late = RegisterSwatches("atlas_late_", 4, colour: i => Swatch(31 - i));
        var after = Sprites.Pages;

        Assert.Equal(before, after.Take(before.Count));
        for (var i = 0; i < before.Count; i++) Assert.True(bytes[i].AsSpan().SequenceEqual(before[i].PixelData), $"page {i} was drawn again");
        var page = Assert.IsType<Texture2D>(late[0].Texture);
        Assert.DoesNotContain(page, before);
        // Only as large as four 40-pixel swatches on one shelf need.
        Assert.True(page.Width < 200 && page.Height < 50, $"the late page is {page.Width}x{page.Height}");
        for (var i = 0; i < late.Length; i++) AssertShows(late[i], Swatch(31 - i));
    }

    [Fact]
    public void A_sprite_registered_again_at_another_size_is_packed_again_at_that_size()
    {
        var sprite = Sprites.Register("atlas_resized", 10, 10, c => c.Fill(_ => -1f, Color.White));
        Sprites.Build();
        Sprites.Register("atlas_resized", 30, 12, c => c.Fill(_ => -1f, Swatch(3)));
        Sprites.Build();
        // The sprite returned by the first registration is checked, so registering the name again
        // must update that same object. The atlas holds two pixels per unit: 30 × 12 becomes 60 ×
        // 24.
        Assert.Equal(new Vector2(60, 24), sprite.Rect.Size);
        AssertShows(sprite, Swatch(3));
    }

    [Fact]
    public void A_background_batch_is_taken_in_by_the_next_build_with_what_was_registered_meanwhile()
    {
        Sprites.Build();
        var drawn = RegisterSwatches("atlas_background_", 24);
        Sprites.BuildInBackground();
        // While the workers draw: one sprite more, and one of those being drawn replaced by another colour.
        var extra = Sprites.Register("atlas_background_extra", 20, 20, c => c.Fill(_ => -1f, Swatch(30)));
        // The later registration must win, even though a worker may already have drawn the old
        // colour.
        Sprites.Register("atlas_background_5", 20, 20, c => c.Fill(_ => -1f, Swatch(29)));
        Sprites.Build();

        for (var i = 0; i < drawn.Length; i++) AssertShows(drawn[i], i == 5 ? Swatch(29) : Swatch(i));
        AssertShows(extra, Swatch(30));
    }
}
