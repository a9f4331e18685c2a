/*
 * Checks how the global message manager passes messages to its registered handlers: in order, once
 * per registration, and without error when none are left. The handlers are Recorders that write to
 * one shared list, so the list shows both who was called and in which order. The registry is reset
 * around the session so that registrations do not carry over between tests.
 */
using Engine;

namespace Grimhold.Tests.Core;

public sealed class GlobalMessageTests : IDisposable
{
    private readonly HeadlessSession _session;

    public GlobalMessageTests()
    {
        SingletonRegistry.ResetAll();
        _session = new HeadlessSession(modules: [new GameModule()]);
    }

    public void Dispose()
    {
        _session.Dispose();
        SingletonRegistry.ResetAll();
    }

    private sealed class Recorder(string name, List<string> log) : IMessageHandler
    {
        public void HandleMessage(MessageType type) => log.Add($"{name}:{type}");
    }

    [Fact]
    public void Handlers_hear_messages_in_registration_order_and_twice_when_registered_twice()
    {
        var log = new List<string>();
        var messages = Singleton<GlobalMessage>.Instance!;
        var a = new Recorder("a", log);
        var b = new Recorder("b", log);
        messages.RegisterMessageHandler(a);
        messages.RegisterMessageHandler(b);
        messages.RegisterMessageHandler(a);

        messages.SendGlobalMessage(MessageType.LanguageChanged);
        Assert.Equal(["a:LanguageChanged", "b:LanguageChanged", "a:LanguageChanged"], log);

        log.Clear();
        // Takes out only the first registration of a, so the order a, b, a becomes b, a.
        messages.RemoveMessageHandler(a);
        messages.SendGlobalMessage(MessageType.SniperHeadShot);
        Assert.Equal(["b:SniperHeadShot", "a:SniperHeadShot"], log);
    }

    [Fact]
    public void Sending_once_every_handler_is_removed_reaches_no_one_and_fails_nothing()
    {
        var log = new List<string>();
        var messages = Singleton<GlobalMessage>.Instance!;
        var a = new Recorder("a", log);
        messages.RegisterMessageHandler(a);
        messages.RemoveMessageHandler(a);

        // Record.Exception catches what the send throws directly, while UnhandledErrors below
        // covers errors the loop counted during the following frame.
        var error = Record.Exception(() => messages.SendGlobalMessage(MessageType.SensitivityChanged));
        _session.Frames(1);

        Assert.Null(error);
        Assert.Empty(log);
        Assert.Equal(0, _session.Loop.UnhandledErrors);
    }
}
