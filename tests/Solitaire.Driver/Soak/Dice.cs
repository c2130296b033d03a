/*
 * Picks evenly from a list; an empty one throws.
 */
namespace Solitaire.Driver;

internal static class Dice
{
    public static T Pick<T>(this Random dice, IReadOnlyList<T> choices) => choices[dice.Next(choices.Count)];
}
