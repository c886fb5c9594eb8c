/*
 * Carries what a client sends to log in. WireAttribute gives each property its key and its
 * position, which must run from 1 without gaps, and UserGetMessage wraps the object in Message.
 * Strings and the board array start as null, but an Os or ClientVersion left unset can't be told
 * from a 0.
 */
namespace Vexla.Protocol.Users;

/// <summary>The login request.</summary>
public sealed class UserGet
{
    [Wire(1, "nm")] public string? Name { get; set; }
    [Wire(2, "fbid")] public string? Fbid { get; set; }
    [Wire(3, "apid")] public string? Apid { get; set; }
    [Wire(4, "email")] public string? Email { get; set; }
    [Wire(5, "pnt")] public string? PnToken { get; set; }
    [Wire(6, "fbt")] public string? FbToken { get; set; }
    [Wire(7, "os")] public int Os { get; set; }
    [Wire(8, "cv")] public int ClientVersion { get; set; }
    [Wire(9, "av")] public string? AppVersion { get; set; }
    [Wire(10, "rf")] public string? Referrer { get; set; }
    [Wire(11, "ncc")] public string? NetworkCountryCode { get; set; }
    [Wire(12, "lcur")] public string? LocCurrency { get; set; }
    [Wire(13, "adid")] public string? Adid { get; set; }
    [Wire(14, "idfa")] public string? Idfa { get; set; }
    [Wire(15, "adjc")] public string? Campaign { get; set; }
    [Wire(16, "lc")] public string? LanguageCode { get; set; }
    [Wire(17, "fdl")] public bool FbDeviceLogin { get; set; }

    /// <summary>The login type whose settings button restarted the login; 0 otherwise.</summary>
    [Wire(18, "slt")] public int SettingsLoginType { get; set; }

    /// <summary>
    /// Separate from Referrer, which travels under "rf".
    /// </summary>
    [Wire(19, "refId")] public string? ReffererId { get; set; }
    /// <summary>
    /// An array here, whereas UserPayload returns boards as a dictionary under "BRDS".
    /// </summary>
    [Wire(20, "bsds")] public BoardSkinData[]? Boards { get; set; }
    [Wire(21, "ABI")] public string? ActiveBoardId { get; set; }
}

public sealed class UserGetMessage : Message<UserGet>;
