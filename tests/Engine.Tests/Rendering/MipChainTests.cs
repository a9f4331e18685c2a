namespace Engine.Tests.Rendering;

/// <summary>A picture's smaller sizes: every level down to one pixel, each the rounded 2x2 average of the one before.</summary>
public sealed class MipChainTests
{
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(4, 4, 3)]
    [InlineData(8, 2, 4)]
    [InlineData(2, 16, 5)]
    public void Every_level_down_to_one_pixel_is_laid_out_in_turn(int width, int height, int levels)
    {
        var chain = MipChain.Build(new byte[width * height * 4], width, height);

        Assert.Equal(levels, MipChain.Levels(width, height));
        var expected = 0;
        for (int i = 0, w = width, h = height; i < levels; i++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2)) expected += w * h * 4;
        Assert.Equal(expected, chain.Length);
    }

    [Fact]
    public void Each_pixel_of_a_level_averages_the_four_below_it()
    {
        // 4x2: the left half's red 0, 10, 20, 31 averages (rounded) to 15; the right half's to 200; then 108 at 1x1.
        byte[] reds = [0, 10, 200, 200, 20, 31, 200, 200];
        var picture = reds.SelectMany(r => new byte[] { r, 0, 0, 255 }).ToArray();

        var chain = MipChain.Build(picture, 4, 2);

        Assert.Equal(picture, chain[..32]);
        Assert.Equal(new byte[] { 15, 0, 0, 255, 200, 0, 0, 255 }, chain[32..40]);
        Assert.Equal(new byte[] { 108, 0, 0, 255 }, chain[40..44]);
    }
}
