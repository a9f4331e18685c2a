/*
 * Checks how ShowcaseTagLayout.Place separates overlapping tags: nearer ones keep their place,
 * farther ones move up until nothing overlaps.
 */
using Engine;

namespace Grimhold.Tests.Animation;

public sealed class ShowcaseTagLayoutTests
{
    [Fact]
    public void The_nearest_tag_keeps_its_spot_and_farther_ones_climb_clear_of_every_placed_tag()
    {
        // Three tags wanted on one spot, one apart: the nearest (depth 2) stays, the others stack above it.
        var tags = new List<(Rect Wanted, float Depth)>
        {
            (new Rect(100, 200, 80, 20), 9f),
            (new Rect(110, 205, 80, 20), 2f),
            (new Rect(120, 210, 80, 20), 5f),
            (new Rect(400, 200, 80, 20), 7f),
        };

        // The result keeps the order of the input, so placed[i] belongs to tags[i] although the
        // depths are unsorted.
        var placed = ShowcaseTagLayout.Place(tags);

        Assert.Equal(tags[1].Wanted, placed[1]);
        Assert.Equal(tags[3].Wanted, placed[3]);
        // Y grows downwards here, so a tag is above another when its YMax is no greater than the
        // other's Y.
        Assert.True(placed[2].YMax <= placed[1].Y, "the middle tag did not climb above the nearest");
        Assert.True(placed[0].YMax <= placed[2].Y, "the farthest tag did not climb above the middle one");
        Assert.All(placed.Select((box, i) => (box, i)), p => Assert.Equal(tags[p.i].Wanted.X, p.box.X));
        for (var i = 0; i < placed.Length; i++)
        {
            for (var j = i + 1; j < placed.Length; j++) Assert.False(placed[i].Overlaps(placed[j]), $"tags {i} and {j} overlap");
        }
    }
}
