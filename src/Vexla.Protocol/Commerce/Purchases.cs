namespace Vexla.Protocol.Commerce;

/// <summary>Asks the server to verify and credit a store transaction.</summary>
public sealed class CompletePurchase
{
    [Wire(1, "PK")] public string? PkgID { get; set; }
    [Wire(2, "TX")] public string? TransactionID { get; set; }

    /// <summary>The purchase token on Android; null elsewhere.</summary>
    [Wire(3, "TK")] public string? GoogleToken { get; set; }

    /// <summary>The receipt on iOS; null elsewhere.</summary>
    [Wire(4, "RC")] public string? Receipt { get; set; }

    /// <summary>0 when the package is not an offer.</summary>
    [Wire(5, "POD")] public int PurchasedOfferID { get; set; }
}

/// <summary>Sent as "PU".</summary>
public sealed class CompletePurchaseMessage : Message<CompletePurchase>;

/// <summary>The verdict on a purchase, with the amounts it granted.</summary>
public sealed class CompletePurchaseAck
{
    [Wire(1, "CO")] public long Coins { get; set; }

    /// <summary>Ten-times magic pick cards granted.</summary>
    [Wire(2, "CB")] public int CardBonus { get; set; }

    /// <summary>Hundred-times magic pick cards granted.</summary>
    [Wire(3, "CB100")] public int CardBonus100 { get; set; }

    [Wire(4, "GM")] public long Gems { get; set; }
    [Wire(5, "SU")] public bool Success { get; set; }
    [Wire(6, "PK")] public string? PkgId { get; set; }
    [Wire(7, "EC")] public int ErrorCode { get; set; }
    [Wire(8, "EM")] public string? ErrorMessage { get; set; }
    [Wire(9, "TX")] public string? TransactionID { get; set; }
    [Wire(10, "TY")] public long PurchaseType { get; set; }

    /// <summary>Above 0 when an offer pack was bought.</summary>
    [Wire(11, "WP")] public int WelcomePack { get; set; }

    [Wire(12, "OFID")] public int OfferID { get; set; }

    /// <summary>Seconds left by offer id, after the purchase.</summary>
    [Wire(13, "AO")] public OrderedDictionary<int, float>? ActiveOffers { get; set; }

    [Wire(14, "XM")] public int XpBoostMinutes { get; set; }
    [Wire(15, "TP")] public bool IsTestPurchase { get; set; }

    /// <summary>Not 0 when the season's bonus pass was bought.</summary>
    [Wire(16, "SP")] public int SeasonPassNumber { get; set; }

    [Wire(17, "LGP")] public string? LastGemRelatedPurchasePackID { get; set; }

    /// <summary>Not 0 when a dice heist's royal pass was bought.</summary>
    [Wire(18, "RP")] public int RoyalPassForEventID { get; set; }

    [Wire(19, "TD")] public int TumbleDicePurchased { get; set; }
    [Wire(20, "EVP")] public int ActiveEverLastSaleTierID { get; set; }
    [Wire(21, "EVPP")] public List<GameRewardsInfo>? EverlastSalePendingRewards { get; set; }
}

/// <summary>Received as "PU".</summary>
public sealed class CompletePurchaseAckMessage : Message<CompletePurchaseAck>;

/// <summary>Asks a test server to credit a package without payment.</summary>
public sealed class TestPurchase
{
    [Wire(1, "PID")] public string? PackageId { get; set; }
}

/// <summary>Sent as "TP".</summary>
public sealed class TestPurchaseMessage : Message<TestPurchase>;
