/*
 * Shuffles an array of any element type with draws from GameRandom.
 */
using Engine;

namespace Grimhold;

public static class Algorithem<T>
{
    /// <summary>Fisher-Yates shuffle in place.</summary>
    public static void RandomSort(T[] array)
    {
        for (var i = 0; i < array.Length; i++)
        {
            // Draws start at i, leaving filled slots alone.
            var j = GameRandom.Range(i, array.Length);
            (array[i], array[j]) = (array[j], array[i]);
        }
    }
}
