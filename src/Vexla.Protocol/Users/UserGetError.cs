namespace Vexla.Protocol.Users;

/// <summary>Why the router refused a login.</summary>
public sealed class UserGetErrorInfo
{
    /// <summary>1 logs the user out; 2 means that Facebook login is disabled.</summary>
    [Wire(1, "ER")] public int ErrorCode { get; set; }

    [Wire(2, "MSG")] public string? Msg { get; set; }
}

/// <summary>The answer to a login request that failed.</summary>
public sealed class UserGetError : Message<UserGetErrorInfo>;
