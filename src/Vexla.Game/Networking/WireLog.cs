using System.Text;
using System.Text.RegularExpressions;

namespace Vexla.Game.Networking;

/// <summary>Logs messages without the secrets in them: the access token, the purchase token and the receipt.</summary>
public static partial class WireLog
{
    public static void Write(string prefix, ReadOnlySpan<byte> json)
    {
        if (Debug.IsEnabled)
            Debug.Log(prefix + Secret().Replace(Encoding.UTF8.GetString(json), "${key}\"***\""));
    }

    [GeneratedRegex("""(?<key>"(?:fbt|TK|RC)"\s*:\s*)"(?:[^"\\]|\\.)+["]""", RegexOptions.Singleline)]
    private static partial Regex Secret();
}
