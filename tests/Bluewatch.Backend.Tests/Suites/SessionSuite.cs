/*
 * Checks which session tokens stop working after a logout, a device move, or an identity being
 * unlinked or moved, and which go on working. Each test opens several sessions, performs the
 * ending action, then probes the tokens with a read or a save: 401 means the session has ended,
 * 200 that it lives. The scenarios sit in the abstract class, and each sealed subclass runs them
 * on one storage engine.
 */
using System.Net;
using Bluewatch.Backend.Tests.Infrastructure;

namespace Bluewatch.Backend.Tests.Suites;

/// <summary>Sessions end at a logout and when the credential that opened them leaves the account.</summary>
public abstract class SessionSuite : BackendSuite
{
    [SkippableFact]
    public async Task A_logout_ends_only_its_own_session()
    {
        await using var server = await StartAsync();
        var device = Calls.NewDeviceId();
        var leaving = await server.Client.DeviceLoginAsync(device);
        // Both sessions come from the same device, so the survival of this one shows that a logout
        // ends a single token and not the device's other sessions.
        var staying = await server.Client.DeviceLoginAsync(device);

        var logout = await server.Client.SendAsync(HttpMethod.Post, Calls.TitlePath + "/account/logout", token: leaving.Token);
        // The ended token cannot log out twice: the repeat is refused as invalid_token instead of
        // reporting success again.
        var again = await server.Client.SendAsync(HttpMethod.Post, Calls.TitlePath + "/account/logout", token: leaving.Token);

        Assert.Equal(HttpStatusCode.OK, logout.Status);
        Assert.True(logout.Body.GetProperty("loggedOut").GetBoolean());
        Assert.Equal((HttpStatusCode.Unauthorized, "invalid_token"), (again.Status, again.Code));
        Assert.Equal(HttpStatusCode.Unauthorized, (await server.Client.ReadAsync(leaving.Token, 0)).Status);
        Assert.Equal(HttpStatusCode.OK, (await server.Client.ReadAsync(staying.Token, 0)).Status);
    }

    [SkippableFact]
    public async Task A_device_moved_to_another_account_ends_the_sessions_it_opened_there()
    {
        await using var server = await StartAsync();
        var movedDevice = Calls.NewDeviceId();
        var moved = await server.Client.DeviceLoginAsync(movedDevice);
        var otherDevice = Calls.NewDeviceId();
        // No force is needed because this device has never logged in. The status is checked
        // because the kept session below only proves something if both devices are on one account.
        Assert.Equal(HttpStatusCode.OK, (await server.Client.LinkDeviceAsync(moved.Token, otherDevice, force: false)).Status);
        var kept = await server.Client.DeviceLoginAsync(otherDevice);
        var taker = await server.Client.DeviceLoginAsync(Calls.NewDeviceId());

        var link = await server.Client.LinkDeviceAsync(taker.Token, movedDevice, force: true);

        Assert.True(link.Body.GetProperty("movedFromOtherAccount").GetBoolean());
        // The probe is a write, to show that the old session can no longer change the account's
        // save.
        var stale = await server.Client.WriteSaveAsync(moved.Token, Documents.Save("stale"), expectedVersion: null);
        Assert.Equal((HttpStatusCode.Unauthorized, "invalid_token"), (stale.Status, stale.Code));
        // This session belongs to the account that lost the device but was opened by its other
        // device, so sessions end by credential and not by account.
        Assert.Equal(HttpStatusCode.OK, (await server.Client.ReadAsync(kept.Token, 0)).Status);
        Assert.Equal(HttpStatusCode.OK, (await server.Client.ReadAsync(taker.Token, 0)).Status);
    }

    [SkippableFact]
    public async Task An_identity_unlinked_or_moved_away_ends_the_sessions_it_opened()
    {
        await using var server = await StartAsync();
        var device = await server.Client.DeviceLoginAsync(Calls.NewDeviceId());
        var unlinkedToken = await server.Client.NewIdentityTokenAsync();
        Assert.Equal(HttpStatusCode.OK, (await server.Client.LinkIdentityAsync(device.Token, unlinkedToken, force: false)).Status);
        var unlinkedSession = await server.Client.SocialLoginAsync(unlinkedToken);
        var movedToken = await server.Client.NewIdentityTokenAsync();
        // This identity was never linked, so its login opens an account of its own, from which the
        // taker then pulls it. The other identity shares the first device's account and is only
        // unlinked.
        var movedSession = await server.Client.SocialLoginAsync(movedToken);
        var taker = await server.Client.DeviceLoginAsync(Calls.NewDeviceId());

        var unlink = await server.Client.SendAsync(HttpMethod.Delete, Calls.TitlePath + "/account/links/social/local", token: device.Token);
        var move = await server.Client.LinkIdentityAsync(taker.Token, movedToken, force: true);

        Assert.True(unlink.Body.GetProperty("unlinked").GetBoolean());
        Assert.True(move.Body.GetProperty("movedFromOtherAccount").GetBoolean());
        Assert.Equal(HttpStatusCode.Unauthorized, (await server.Client.ReadAsync(unlinkedSession.Token, 0)).Status);
        Assert.Equal(HttpStatusCode.Unauthorized, (await server.Client.ReadAsync(movedSession.Token, 0)).Status);
        Assert.Equal(HttpStatusCode.OK, (await server.Client.ReadAsync(device.Token, 0)).Status);
        // The identity token itself still works after the move, but now leads to the taker's
        // account.
        Assert.Equal(taker.PlayerId, (await server.Client.SocialLoginAsync(movedToken)).PlayerId);
    }
}

public sealed class SessionSuiteOnSqlite : SessionSuite
{
    protected override StorageEngine Engine => StorageEngine.Sqlite;
}

public sealed class SessionSuiteOnPostgres : SessionSuite
{
    protected override StorageEngine Engine => StorageEngine.PostgreSql;
}
