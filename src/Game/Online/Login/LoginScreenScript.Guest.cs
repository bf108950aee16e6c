using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Online;

partial class LoginScreenScript
{
    /// <summary>Signs in as the device's guest: the name made once ("Guest_" + 1000..9999), the guest record read back.</summary>
    public void SignInByGuestBtnClicked(bool guestCreated)
    {
        if (loading) return;
        loading = true;
        var run = GameManager.instance;
        if (run) run!.loginApi = LoginApi.Guest;
        PlayerName = GuestName();
        var user = UserDetails.Instance;
        if (user)
        {
            user!.UserName = PlayerName;
            user.UserEmail = PlayerName + "@" + GameConfig.GetConfigValue(GuestEmailDomainKey);
            user.UserImage = DummyImage ?? user.UserImage;
        }
        var api = APIManager.Instance;
        if (api)
        {
            api!.guestLoginDataObj = SaveManager.Load();
            FillProfile(api.getUserProfileObj.user, api.guestLoginDataObj, run);
        }
        log.Info("Signed in as guest " + PlayerName);
        if (guestCreated) ChangeSceneTest();
        else OnButtonClick();
    }

    /// <summary>The guest's name, made and stored on the first guest sign-in.</summary>
    public static string GuestName()
    {
        string name = Prefs.GetString(GuestUserKey, "");
        if (name.Length > 0) return name;
        Prefs.SetInt(FacebookScript.SocialKey, 1);
        name = "Guest_" + Rng.Range(1000, 10000);
        Prefs.SetString(GuestUserKey, name);
        Prefs.Save();
        return name;
    }

    /// <summary>The profile the menus show for a guest: ranks from the run state, totals from the guest record.</summary>
    public static void FillProfile(GetUserData user, GuestLoginData guest, GameManager? run)
    {
        if (run)
        {
            int rank = run!.rankIndex;
            user.current_rank = At(run.Ranks, rank) ?? "";
            // After the last rank there is none to name.
            user.next_rank = At(run.Ranks, rank + 1) ?? "";
            user.rank_complete_target = rank >= 0 && rank < run.rankTargets.Count ? run.rankTargets[rank] : 0;
        }
        user.rank_count = guest.update_rank.rank_count;
        (user.total_kills, user.flying_time, user.team_match_won) = (guest.update_profile.total_kills, guest.update_profile.flying_time, guest.update_profile.team_match_won);
        (user.sound_volume, user.music_volume) = (guest.update_settings.sound_volume, guest.update_settings.music_volume);
        (user.in_game_voice, user.game_mode) = (guest.update_settings.in_game_voice, guest.update_settings.game_mode);
        (user.coins, user.fuel) = (guest.update_fuel_and_coin.coins, guest.update_fuel_and_coin.fuel);
        user.compaign_mode = guest.compaign_mode;
    }

    static string? At(List<string> list, int i) => i >= 0 && i < list.Count ? list[i] : null;
}
