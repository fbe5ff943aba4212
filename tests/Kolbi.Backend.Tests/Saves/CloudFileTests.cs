/*
 * Checks the storage of save files for guest accounts: content, size limit and separation between
 * players. Each test signs in through GuestAsync and then uses PUT and GET on the same file name,
 * so the session alone decides whose file is meant. Refusals are recognised by the numeric code in
 * the reply.
 */
using System.Net;
using System.Security.Cryptography;

namespace Kolbi.Backend.Tests.Saves;

public class CloudFileTests : BackendTest
{
    private HttpClient Http => Backend.Http;

    [Fact]
    public async Task TheLastSaveComesBackByteForByte()
    {
        var (_, session) = await Http.GuestAsync();
        // 7007 is the answer for a file that this player has not saved yet.
        Assert.Equal(7007, (await Http.CallAsync("GET /files/SaveData", session: session)).Code);

        // Sizes shrink from three million bytes to none and then two, so leftovers of an earlier,
        // longer save would show.
        foreach (var bytes in new[] { RandomNumberGenerator.GetBytes(3_000_000), [], "{}"u8.ToArray() })
        {
            await Http.CallAsync("PUT /files/SaveData", bytes, session);
            Assert.Equal(bytes, (await Http.CallAsync("GET /files/SaveData", session: session)).Bytes);
        }
    }

    [Fact]
    public async Task AFileUpToTheLimitIsStoredAndALargerOneIsRefusedAsTooLarge()
    {
        var (_, session) = await Http.GuestAsync();
        var largest = new byte[Kolbi.Backend.Saves.CloudFileFeature.MaxFileBytes];
        await Http.CallAsync("PUT /files/SaveData", largest, session);

        // One byte over the limit. The refused upload must leave the earlier file in place, which
        // the last assertion reads back.
        var refused = await Http.CallAsync("PUT /files/SaveData", new byte[largest.Length + 1], session);

        Assert.Equal((HttpStatusCode.RequestEntityTooLarge, 413), (refused.Status, refused.Code));
        Assert.Equal(largest.Length, (await Http.CallAsync("GET /files/SaveData", session: session)).Bytes.Length);
    }

    [Fact]
    public async Task NobodyElseCanReadOrReplaceAFile()
    {
        var (id, mine) = await Http.GuestAsync();
        var (_, theirs) = await Http.GuestAsync();
        await Http.CallAsync("PUT /files/SaveData", "mine"u8.ToArray(), mine);

        Assert.Equal(7007, (await Http.CallAsync("GET /files/SaveData", session: theirs)).Code);
        // The encoded slashes keep this a single path segment that tries to climb into the other
        // guest's folder by id.
        Assert.Equal(7002, (await Http.CallAsync($"GET /files/..%2F{id}%2FSaveData", session: theirs)).Code);
        Assert.Equal(1001, (await Http.CallAsync("GET /files/SaveData")).Code);
        // A player's id is no session, so it is answered like a request without one.
        Assert.Equal(1001, (await Http.CallAsync("PUT /files/SaveData", "forged"u8.ToArray(), session: id)).Code);
        await Http.CallAsync("PUT /files/SaveData", "theirs"u8.ToArray(), theirs);

        // Read last, after the other guest has saved under the same name.
        Assert.Equal("mine", (await Http.CallAsync("GET /files/SaveData", session: mine)).Text);
    }
}
