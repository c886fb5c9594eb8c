/*
 * Collects by reflection the properties that carry a wire attribute and checks them before a
 * record codec is built on them. Rows run from the most derived class up to its bases, and that
 * order is the order of writing. Positions are checked within each class, keys across the whole
 * chain.
 */
using System.Reflection;

namespace Vexla.Protocol.Json;

/// <summary>The wire members of a record type, in the order in which they are written.</summary>
sealed record KeyTable(IReadOnlyList<KeyTable.Row> Rows)
{
    public sealed record Row(PropertyInfo Property, WireAttribute Wire);

    /// <exception cref="NotSupportedException">The type is not a record, or its attributes contradict each other.</exception>
    public static KeyTable Of(Type type)
    {
        var rows = new List<Row>();
        for (var declaring = type; declaring is not null; declaring = declaring.BaseType)
            rows.AddRange(DeclaredBy(declaring));

        if (rows.Count == 0)
            throw new NotSupportedException($"{type} has no JSON form.");
        // An override and its base property both count if both carry the attribute, so sharing a
        // key there throws as well.
        if (rows.DistinctBy(row => row.Wire.Key).Count() < rows.Count)
            throw new NotSupportedException($"{type} uses one key for two members.");
        return new KeyTable(rows);
    }

    static List<Row> DeclaredBy(Type type)
    {
        const BindingFlags Own = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        var rows = new List<Row>();
        foreach (var property in type.GetProperties(Own))
        {
            if (property.GetCustomAttribute<WireAttribute>(inherit: false) is { } wire)
                rows.Add(new Row(property, wire));
        }

        rows.Sort((a, b) => a.Wire.Position - b.Wire.Position);
        // Positions must run 1, 2, 3 within the class: with 1, 2, 4 the third row has index 2,
        // expects 3 and is reported.
        if (rows.Where((row, index) => row.Wire.Position != index + 1).FirstOrDefault() is { } misplaced)
            throw new NotSupportedException($"The positions of {type} skip or repeat a number at {misplaced.Property.Name}.");
        return rows;
    }
}
