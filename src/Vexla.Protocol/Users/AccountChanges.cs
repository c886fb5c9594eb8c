namespace Vexla.Protocol.Users;

/// <summary>The user's new country.</summary>
public sealed class CountryChange
{
    [Wire(1, "CC")] public string? CountryCode { get; set; }
}

/// <summary>Sent as "CC".</summary>
public sealed class CountryChangeMessage : Message<CountryChange>;

/// <summary>The user's new display name.</summary>
public sealed class NameChange
{
    [Wire(1, "NM")] public string? Name { get; set; }
}

/// <summary>Sent as "NC".</summary>
public sealed class NameChangeMessage : Message<NameChange>;

/// <summary>The user's new language.</summary>
public sealed class UpdateLang
{
    [Wire(1, "LA")] public string? Language { get; set; }
}

/// <summary>Sent as "UL".</summary>
public sealed class UpdateLangMessage : Message<UpdateLang>;

/// <summary>The user's new avatar.</summary>
public sealed class AvatarChange
{
    [Wire(1, "AV")] public string? AvatarID { get; set; }
}

/// <summary>Sent as "AC".</summary>
public sealed class AvatarChangeMessage : Message<AvatarChange>;
