using System.Text.Json;
using Vexla.Protocol.Json;
using Vexla.Protocol.Users;

namespace Vexla.Tests.Protocol;

public sealed class StoredJsonTests
{
    [Fact]
    public void MembersAreStoredByNameWithoutMapsOrDerivedValues()
    {
        var saved = new Saved { Building = new() { ID = 2, CurrentLevel = 1 }, Claims = new() { [3] = true } };
        saved.Earn(40);

        var text = StoredJson.Write(saved);

        Assert.Equal("""{"Coins":40,"Building":{"ID":2,"CurrentLevel":1}}""", text);
        Assert.Equal(text, StoredJson.Write(StoredJson.Read<Saved>(text)));
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("""{"Coins":"many"}""")]
    public void UnreadableTextIsAnError(string text) => Assert.ThrowsAny<JsonException>(() => StoredJson.Read<Saved>(text));

    sealed class Saved
    {
        public long Coins { get; private set; }
        public BuildingInfo? Building { get; set; }
        public OrderedDictionary<int, bool>? Claims { get; set; }
        public bool IsRich => Coins > 1000;

        public void Earn(long coins) => Coins += coins;
    }
}
