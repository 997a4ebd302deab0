/*
 * Drives one service node through test clients to check the order a connection must follow:
 * authenticate for a game and a connection kind, then enter a room by code. The Service fixture
 * starts the node once for the class, so the cases share it and each opens its own connection. A
 * refusal reaches the client as a HubException, and the cases look for a fragment of its text.
 */
using Cradlewood.RoomService.Tests.Support;
using Microsoft.AspNetCore.SignalR;

namespace Cradlewood.RoomService.Tests;

/// <summary>Tests that only an authenticated connection of this game enters rooms, and only by a valid code.</summary>
public sealed class AuthenticationTests(AuthenticationTests.Service service) : IClassFixture<AuthenticationTests.Service>
{
    /// <summary>One node that serves the game "cradlewood".</summary>
    public sealed class Service : IAsyncLifetime
    {
        /// <summary>
        /// Null until InitializeAsync has run, which xUnit awaits before the first test of the
        /// class.
        /// </summary>
        internal RoomCluster Cluster { get; private set; } = null!;

        public async Task InitializeAsync() => Cluster = await RoomCluster.StartAsync(RoomCluster.MEMORY);

        public async Task DisposeAsync() => await Cluster.DisposeAsync();
    }

    /// <summary>
    /// "Cradlewood" with a capital shows that the game id is matched by exact case. The last row
    /// has the right game, so only its kind can be refused.
    /// </summary>
    public static TheoryData<string, string, string> BadAuthentication => new()
    {
        { "other-game", "public", "does not serve this game" },
        { "Cradlewood", "public", "does not serve this game" },
        { "", "public", "does not serve this game" },
        { "cradlewood", "private", "Unknown connection kind" },
    };

    [Theory]
    [MemberData(nameof(BadAuthentication))]
    public async Task A_wrong_game_or_kind_is_refused_and_leaves_the_connection_unable_to_join(string gameId, string kind, string text)
    {
        await using var c = await RoomTestClient.ConnectAsync(service.Cluster.Node(0), authenticate: false);
        var e = await Assert.ThrowsAsync<HubException>(() => c.AuthenticateAsync(gameId, kind));
        Assert.Contains(text, e.Message, StringComparison.Ordinal);
        // The same connection tries to join after the refusal, and the text shows that it is
        // turned away for want of authentication, not for its code.
        e = await Assert.ThrowsAsync<HubException>(() => c.CreateOrJoinAsync(RoomCluster.NewCode()));
        Assert.Contains("authenticate first", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public async Task Joining_before_authenticating_is_refused()
    {
        await using var c = await RoomTestClient.ConnectAsync(service.Cluster.Node(0), authenticate: false);
        var e = await Assert.ThrowsAsync<HubException>(() => c.JoinAsync("ABCD"));
        Assert.Contains("authenticate first", e.Message, StringComparison.Ordinal);
        // An early join does no lasting harm: the same connection can still authenticate and
        // enter. The code comes back in upper case, "abcdXYZ" as "ABCDXYZ".
        await c.AuthenticateAsync(RoomTestClient.GAME_ID, "public");
        Assert.Equal("ABCDXYZ", await c.CreateOrJoinAsync("abcdXYZ"));
    }

    /// <summary>
    /// The cases are no letters at all, a digit, a space, a letter outside A to Z, punctuation, and
    /// 17 letters, one too many.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("AB1D")]
    [InlineData("AB D")]
    [InlineData("ÄBCD")]
    [InlineData("ABCD;DROP")]
    [InlineData("ABCDEFGHIJKLMNOPQ")]
    public async Task A_code_that_is_not_1_to_16_letters_is_refused(string code)
    {
        await using var c = await RoomTestClient.ConnectAsync(service.Cluster.Node(0));
        var e = await Assert.ThrowsAsync<HubException>(() => c.CreateOrJoinAsync(code));
        Assert.Contains("1 to 16 letters A to Z", e.Message, StringComparison.Ordinal);
        // Sixteen letters is the longest code accepted, and the refusal before it has not cost the
        // connection its right to enter.
        Assert.Equal("ABCDEFGHIJKLMNOP", await c.CreateOrJoinAsync("ABCDEFGHIJKLMNOP"));
    }
}
