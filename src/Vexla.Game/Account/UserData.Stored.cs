using System.Text.Json.Serialization;
using Vexla.Protocol.Config;
using Vexla.Protocol.Json;

namespace Vexla.Game.Account;

public sealed partial class UserData
{
    /// <summary>The form in which the game stores its records on the device: the player's, and the few that features keep beside it.</summary>
    public static StoredJson StoredForm { get; } = new(StoredRecords.Default);

    // Nested in the record, so that the generated code may set the balances, whose setters are the wallet's alone.
    [JsonSourceGenerationOptions(
        GenerationMode = JsonSourceGenerationMode.Metadata,
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals)]
    [JsonSerializable(typeof(UserData))]
    [JsonSerializable(typeof(FreeRewardsModalSurfacingInfo))]
    [JsonSerializable(typeof(NewCards))]
    sealed partial class StoredRecords : JsonSerializerContext;
}
