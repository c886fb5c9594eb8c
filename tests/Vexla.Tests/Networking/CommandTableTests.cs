using Vexla.Game.Networking;
using Vexla.Protocol.Json;
using Vexla.Protocol.Users;

namespace Vexla.Tests.Networking;

/// <summary>A message whose payload the socket read as it arrived is applied as read, and one that did not read is still a bad message.</summary>
public sealed class CommandTableTests
{
    const string Typed = "TYP";
    const string Bytes = "BYT";
    const string Held = "HLD";

    static readonly byte[] Reply = WireJson.Write(new UserGetError { Payload = new() { ErrorCode = 7, Msg = "read" } });

    /// <summary>Not JSON at all: a handler given a payload read ahead must not read these again.</summary>
    static readonly byte[] Unreadable = "not json"u8.ToArray();

    readonly List<string> heard = [];
    readonly CommandTable table = new();

    public CommandTableTests()
    {
        table.On<UserGetErrorInfo>(Typed, error => heard.Add($"{error.ErrorCode} {error.Msg}"));
        table.OnBytes(Bytes, json => heard.Add($"{json.Length} bytes"));
        table.When(() => false).On<UserGetErrorInfo>(Held, error => heard.Add("held"));
    }

    [Fact]
    public void The_readers_read_the_typed_codes_as_their_handlers_do_and_the_main_thread_applies_what_they_read()
    {
        var readers = table.PayloadReaders;
        Assert.Equal([Held, Typed], readers.Keys.Order());

        table.Dispatch(Typed, Unreadable, ReadPayload.Of(readers[Typed], Reply));
        table.Dispatch(Typed, Reply);
        table.Dispatch(Bytes, Reply, ReadPayload.Of(readers[Typed], Reply));
        Assert.Equal(["7 read", "7 read", $"{Reply.Length} bytes"], heard);
    }

    [Fact]
    public void A_payload_that_did_not_read_is_a_bad_message_where_its_row_takes_it_and_is_dropped_unread_where_it_does_not()
    {
        var failed = ReadPayload.Of(table.PayloadReaders[Typed], Unreadable);

        Assert.Throws<WireFormatException>(() => table.Dispatch(Typed, Unreadable, failed));
        table.Dispatch(Held, Unreadable, failed);
        Assert.Empty(heard);
    }
}
