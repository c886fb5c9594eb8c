namespace Vexla.Testing.Router;

/// <summary>
/// A feature's answers on the scripted router. Every class of this assembly that implements it is made once per router and
/// added after the canned answers, in the order of the class names; so a feature's script is one file of its own.
/// </summary>
public interface IRouterScript
{
    void AddTo(ScriptedRouter router);
}
