namespace Vexla.Protocol;

/// <summary>An envelope that carries one payload; a request without data leaves it null.</summary>
public abstract class Message<TPayload> : KXMessage
{
    [Wire(1, "PY")] public TPayload? Payload { get; set; }
}
