using System.Collections.Frozen;

namespace Vexla.Game.Foundation;

/// <summary>Every sound of the game by name. The samples are synthesised off the main thread, once.</summary>
static class SoundLibrary
{
    static readonly Sound[] Effects = [.. EffectRecipes.All];
    static readonly FrozenDictionary<string, Sound> Sounds = Effects.Concat(Tune.All).ToFrozenDictionary(sound => sound.Name);

    public static Sound? Find(string name) => Sounds.GetValueOrDefault(name);

    /// <summary>Makes the effects ahead of their first use, one at a time so as to leave the other cores to the game.</summary>
    public static async Task PrepareEffects()
    {
        foreach (var effect in Effects)
            await effect.Prepare().ConfigureAwait(false);
    }
}
