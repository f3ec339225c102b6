/*
 * Turns draws of a random generator into an even pick, a weighted pick and a one-in-count chance.
 */
namespace Quendo.Journeys;

/// <summary>The draws that random play is made of.</summary>
internal static class DiceExtensions
{
    public static T Pick<T>(this RandomGenerator dice, IReadOnlyList<T> choices) => choices[dice.Next(choices.Count)];

    public static T PickByWeight<T>(this RandomGenerator dice, IReadOnlyList<(int Weight, T Choice)> choices)
    {
        var draw = dice.Next(choices.Sum(each => each.Weight));
        // With weights 5, 3 and 2, a draw of 6 goes down to 1, then to -2, which takes the second
        // choice.
        return choices.First(each => (draw -= each.Weight) < 0).Choice;
    }

    public static bool OneIn(this RandomGenerator dice, int count) => dice.Next(count) == 0;
}
