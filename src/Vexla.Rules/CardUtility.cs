/*
 * Turns a JSON array of card rows into Card objects in table order, with Row as the intermediate
 * shape.
 */
using System.Text.Json;

namespace Vexla.Rules;

/// <summary>Reads card tables.</summary>
public static class CardUtility
{
    static readonly JsonSerializerOptions Options = new() { PropertyNameCaseInsensitive = true };

    /// <summary>
    /// The JSON literal null gives an empty list; malformed text throws JsonException.
    /// </summary>
    public static List<Card> JsonToCards(string json) =>
    [
        .. (JsonSerializer.Deserialize<Row[]>(json, Options) ?? [])
            .Select(row => new Card(row.Name, row.Id, row.ForwardSteps, row.BackSteps, row.CardType, row.Description)),
    ];

    /// <summary>
    /// No enum converter is set, so CardType is read as a number: 5 gives Split.
    /// </summary>
    sealed record Row(string Name, string Id, int ForwardSteps, int BackSteps, CardType CardType, string Description);
}
