namespace Vexla.Rules;

/// <summary>How a match ended; statistics rows carry the number.</summary>
public enum WinLoseType
{
    AllHome = 0,
    TimeOut = 1,
}
