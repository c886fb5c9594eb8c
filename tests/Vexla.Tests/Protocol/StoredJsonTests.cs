/*
 * Checks the JSON form in which the client's own data is stored, as opposed to the wire form.
 * StoredJson is given a source-generated context and handles the types that this context reaches,
 * here the nested Saved and its BuildingInfo.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Vexla.Protocol.Json;
using Vexla.Protocol.Users;

namespace Vexla.Tests.Protocol;

public sealed partial class StoredJsonTests
{
    static readonly StoredJson Form = new(Saved.SavedRecords.Default);

    [Fact]
    public void MembersAreStoredByNameWithoutMapsOrDerivedValues()
    {
        var saved = new Saved { Building = new() { ID = 2, CurrentLevel = 1 }, Claims = new() { [3] = true } };
        saved.Earn(40);

        var text = Form.Write(saved);

        // Claims is left out because it is a map, although it holds an entry, and IsRich because
        // it is computed from Coins.
        Assert.Equal("""{"Coins":40,"Building":{"ID":2,"CurrentLevel":1}}""", text);
        Assert.Equal(text, Form.Write(Form.Read<Saved>(text)));
    }

    /// <summary>
    /// Covers no text at all, a null in place of the record, and a string where a number belongs.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("""{"Coins":"many"}""")]
    public void UnreadableTextIsAnError(string text) => Assert.ThrowsAny<JsonException>(() => Form.Read<Saved>(text));

    [Fact]
    public void OnlyTheTypesThatItsContextReachesAreStored()
    {
        // Any other would need its members' code made by reflection at run time, which the stored form never does.
        Assert.Throws<NotSupportedException>(() => Form.Write(new CityInfo()));
        Assert.Throws<NotSupportedException>(() => Form.Read<CityInfo>("{}"));
    }

    sealed partial class Saved
    {
        /// <summary>
        /// The setter is private, so the serializer needs JsonInclude to restore Coins on reading.
        /// The context is nested in Saved, which gives its code access to that setter.
        /// </summary>
        [JsonInclude] public long Coins { get; private set; }
        public BuildingInfo? Building { get; set; }
        public OrderedDictionary<int, bool>? Claims { get; set; }
        public bool IsRich => Coins > 1000;

        public void Earn(long coins) => Coins += coins;

        [JsonSerializable(typeof(Saved))]
        internal sealed partial class SavedRecords : JsonSerializerContext;
    }
}
