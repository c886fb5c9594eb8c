using Vexla.Game.Account;
using Vexla.Game.Config;

namespace Vexla.Game.Tutorials;

/// <summary>The stored marks that say a feature's tutorial has been shown.</summary>
public static class TutorialMarks
{
    /// <summary>Below the level the mark is cleared, so that another account on this device gets its own introduction.</summary>
    public static bool IsDueFromLevel(int unlockLevel, string doneKey)
    {
        if (ConfigManager.Instance.GetCurrentLevel() >= unlockLevel)
            return !KXPrefStore.GetBool(doneKey);
        MarkDone(doneKey, false);
        return false;
    }

    public static void MarkDone(string key, bool done)
    {
        KXPrefStore.SetBool(key, done);
        KXPrefStore.Flush();
    }
}
