namespace Vexla.Game.Foundation;

/// <summary>The languages of the game. The numbers are stored in the preferences.</summary>
public enum Lang
{
    English,
    Urdu,
    Arabic,
    Dutch,
    Portguese,
    Spanish,
    Bengali,
    Hindi,
    Indonesian,
    Turkish,
    Persian,
    Romanian,
    Russian,
    German,
    Hebrew,
    French,
    Japanese,
    Italian,
    Greek,
    Azerbaijani,

    /// <summary>No language is stored yet; as an argument, the current language.</summary>
    Null,
}
