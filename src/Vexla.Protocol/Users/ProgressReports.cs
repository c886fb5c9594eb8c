namespace Vexla.Protocol.Users;

/// <summary>Reports the level that the level-up screen showed.</summary>
public sealed class LevelledUp
{
    [Wire(1, "LVL")] public int Level { get; set; }
}

/// <summary>Sent as "LU".</summary>
public sealed class LevelledUpMessage : Message<LevelledUp>;

/// <summary>Reports how far the user came before skipping the first tutorial.</summary>
public sealed class FTUEData
{
    /// <summary>1 when the tutorial had started, else 0.</summary>
    [Wire(1, "FTS")] public int TutStart { get; set; }

    /// <summary>1 when the user had made at least seven moves in it, else 0.</summary>
    [Wire(2, "FTE")] public int TutEnd { get; set; }
}

/// <summary>Sent as "FST".</summary>
public sealed class FTUEDataMessage : Message<FTUEData>;

/// <summary>Reports what the user did with the review prompt.</summary>
public sealed class ReviewStatData
{
    /// <summary>1 when the app went to the background after the tap on "rate", else 0.</summary>
    [Wire(1, "CL")] public int ClassValue { get; set; }

    /// <summary>1 when the user tapped "rate", 0 when they declined.</summary>
    [Wire(2, "PH")] public int PhylumValue { get; set; }
}

/// <summary>Sent as "RVS".</summary>
public sealed class ReviewStatDataMessage : Message<ReviewStatData>;
