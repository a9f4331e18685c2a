using Engine;

namespace Grimhold;

/// <summary>
/// Places the showcase's floating name tags so none covers another: the tag nearest the camera keeps its
/// spot over its model, and each farther one that would overlap a placed tag climbs above it. A climbed tag
/// gets a leader line down to its model (drawn by the caller), so every tag still reads as its own model's.
/// Boxes are in screen pixels measured from the top.
/// </summary>
public static class ShowcaseTagLayout
{
    public const float Gap = 2f;

    /// <param name="tags">Each tag's wanted box and its distance from the camera.</param>
    /// <returns>The boxes where the tags go, in the order given.</returns>
    public static Rect[] Place(IReadOnlyList<(Rect Wanted, float Depth)> tags)
    {
        var placed = new Rect[tags.Count];
        var taken = new List<Rect>(tags.Count);
        foreach (var index in Enumerable.Range(0, tags.Count).OrderBy(i => tags[i].Depth))
        {
            var box = tags[index].Wanted;
            // Climbing past each blocker can land on another, so repeat until the spot is free.
            for (var blocker = Blocker(box, taken); blocker is { } b; blocker = Blocker(box, taken))
            {
                box = box with { Y = b.Y - Gap - box.Height };
            }
            placed[index] = box;
            taken.Add(box);
        }
        return placed;
    }

    private static Rect? Blocker(Rect box, List<Rect> taken)
    {
        foreach (var other in taken)
        {
            if (other.Overlaps(box)) return other;
        }
        return null;
    }
}
