/*
 * Applies one posted change to the signed-in user and answers with the profile as it stands
 * afterwards. Update runs the shared steps, and the body's type picks the Apply overload that
 * writes to the store. Planes are kept as whole JSON records, so a change to one field goes
 * through ChangeJet, which reads, edits and writes back. GuestLogin uses the same overloads.
 */
using Skyrift.Server.Storage;

namespace Skyrift.Server.Accounts;

public sealed partial class AccountApi
{
    async Task<IResult> Update<T>(HttpContext c, Func<UserRow, T, Task> apply) where T : class
    {
        var user = await Caller(c);
        if (user == null) return Unauthorized();
        var (body, refusal) = await ReadBody<T>(c);
        if (body == null) return refusal!;
        await apply(user, body);
        // Read again so that the reply shows the new values; the earlier row serves if the user is
        // no longer found.
        var updated = await store.GetUserAsync(user.id, c.RequestAborted) ?? user;
        return Json(await Reply(updated, "updated", "", c.RequestAborted));
    }

    Task Apply(UserRow u, PostUserData b) => store.UpdateUserAsync(u.id, new UserChange.Profile(b.total_kills, b.flying_time, b.team_match_won), Now);

    Task Apply(UserRow u, UpdateRankData b) => store.UpdateUserAsync(u.id, new UserChange.Rank(b.rank_count), Now);

    Task Apply(UserRow u, UpdateSettingsData b) =>
        store.UpdateUserAsync(u.id, new UserChange.Settings(b.sound_volume, b.music_volume, b.in_game_voice, b.game_mode), Now);

    Task Apply(UserRow u, FuelCoinData b) => store.UpdateUserAsync(u.id, new UserChange.FuelCoins(b.fuel, b.coins), Now);

    Task Apply(UserRow u, CampaignModeData b) => store.AddCampaignMissionAsync(u.id, b.id, b.name, b.unlock, b.mission_index, Now);

    Task Apply(UserRow u, JetPurchaseData b) => ChangeJet(u, b.short_code, jet => jet.is_purchased = b.is_purchased);

    Task Apply(UserRow u, JetUpgradeData b) => ChangeJet(u, b.short_code, jet => jet.upgrades = b.upgrades);

    async Task Apply(UserRow u, ShopUpgradeData b)
    {
        foreach (var jet in b.shop_upgrade) await store.PutJetAsync(u.id, jet.id, AccountJson.Write(jet), Now);
    }

    async Task ChangeJet(UserRow u, int shortCode, Action<ShopSingleUpgradeData> change)
    {
        // The stored JSON is replaced whole, so the present record is loaded first to keep its
        // other fields. A purchase of code 7 with no row starts a plane with id 7 and short_code
        // "7", sets is_purchased and stores that.
        var row = await store.JetAsync(u.id, shortCode);
        var jet = row == null
            ? new ShopSingleUpgradeData { id = shortCode, short_code = shortCode.ToString(System.Globalization.CultureInfo.InvariantCulture) }
            : Profiles.Jet(row);
        change(jet);
        await store.PutJetAsync(u.id, shortCode, AccountJson.Write(jet), Now);
    }
}
