/*
 * Maps the script name in a request's address to the method that answers it, in two tables that
 * GameEndpoint consults. A name in neither table is answered as not found before the body is read.
 * A name in ForAnyone runs at once with a plain ScriptCall; otherwise the endpoint finds the
 * player by uid, refuses an unknown one, and runs the ForPlayers entry under the request's
 * session. The table a script is put in therefore decides both whether it needs a known player and
 * whether a resent request can get its stored answer again.
 */
using Kestrelby.GameServer.Accounts;
using Kestrelby.GameServer.Collections;
using Kestrelby.GameServer.Events;
using Kestrelby.GameServer.House;
using Kestrelby.GameServer.Puzzle;
using Kestrelby.GameServer.Rewards;
using Kestrelby.GameServer.Social;
using Kestrelby.GameServer.Wallets;

namespace Kestrelby.GameServer.Api;

/// <summary>Every script of the game API, by the name in its address.</summary>
internal static class GameScripts
{
    /// <summary>
    /// GameEndpoint compares the requested name with this constant to allow a body of 2 MiB instead
    /// of 256 KiB, and the table below uses it as its key. Sharing the constant keeps the larger
    /// limit attached to the right script if the name changes.
    /// </summary>
    public const string ShareLink = "get_share_link";

    /// <summary>These are asked before the client has a uid, or after its account is gone.</summary>
    public static IReadOnlyDictionary<string, Func<ScriptCall, Reply>> ForAnyone { get; } =
        new Dictionary<string, Func<ScriptCall, Reply>>
        {
            ["get_asset_bundle"] = LaunchScripts.GetAssetBundle,
            ["user_data_texts"] = LaunchScripts.UserDataTexts,
            ["error_reporting"] = LaunchScripts.ErrorReporting,
            ["get_unique_identifier"] = AccountScripts.GetUniqueIdentifier,
            ["sign_out_profile"] = ProfileScripts.SignOut,
        };

    /// <summary>
    /// GameEndpoint looks here only after ForAnyone has no match, so a name listed in both would
    /// run without its player. Several names may share a method, but a stored reply is tied to the
    /// name it was asked under: a session used for "get_user_currency" whose reply was stored is
    /// refused for "get_metagame_currency". Methods that take a ScriptCall fit in this table as
    /// well, since a PlayerCall is one.
    /// </summary>
    public static IReadOnlyDictionary<string, Func<PlayerCall, Reply>> ForPlayers { get; } =
        new Dictionary<string, Func<PlayerCall, Reply>>
        {
            ["startup"] = AccountScripts.Startup,
            ["set_locale"] = AccountScripts.SetLocale,
            ["save_firebase_token"] = AccountScripts.SavePushToken,
            ["get_app_settings"] = LaunchScripts.GetAppSettings,
            ["get_locales"] = LaunchScripts.GetLocales,

            ["get_metagame_user_level"] = LevelScripts.GetLevel,
            ["save_metagame_level_results"] = LevelScripts.SaveResults,
            ["get_word_definitions"] = WordScripts.GetDefinitions,
            ["get_extra_word_progress"] = WordScripts.GetExtraWordProgress,
            ["log_extra_word"] = WordScripts.LogExtraWord,
            [ShareLink] = SharedPictures.GetShareLink,

            ["add_coins"] = WalletScripts.AddCoins,
            ["add_star"] = WalletScripts.AddStar,
            ["add_boosters"] = WalletScripts.AddBoosters,
            ["get_metagame_currency"] = WalletScripts.GetBalances,
            ["get_user_currency"] = WalletScripts.GetBalances,

            ["get_todo_list"] = TodoScripts.GetList,
            ["complete_todo"] = TodoScripts.Complete,
            ["change_todo_item"] = TodoScripts.Change,
            ["get_metagame_progress"] = HouseScripts.GetProgress,
            ["get_metagame_content"] = HouseScripts.GetContent,
            ["get_metagame_onboarding"] = HouseScripts.GetOnboarding,
            ["set_user_clothes"] = HouseScripts.SetClothes,
            ["get_user_clothes"] = HouseScripts.GetClothes,

            ["get_main_menu"] = EventScripts.GetMainMenu,
            ["get_event"] = EventScripts.GetEvent,
            ["save_event_level_results"] = EventScripts.SaveLevelResults,
            ["claim_event_reward"] = EventScripts.ClaimReward,
            ["claim_event_link_reward"] = EventScripts.ClaimLinkReward,

            ["activity"] = DailyReward.Activity,
            ["get_achievements"] = AchievementScripts.GetSet,
            ["log_achievement"] = AchievementScripts.Log,
            ["claim_achievement"] = AchievementScripts.Claim,
            ["claim_achievement_group"] = AchievementScripts.ClaimSet,
            ["get_packages"] = CollectionScripts.GetPackages,
            ["get_user_items"] = CollectionScripts.GetSouvenirs,
            ["claim_reward_chest"] = CollectionScripts.ClaimChest,

            ["sign_in_profile"] = ProfileScripts.SignIn,
            ["get_profile_friends"] = ProfileScripts.GetFriends,
            ["get_friends_progress"] = ProfileScripts.GetFriendsProgress,
            ["save_facebook_user"] = Network.Facebook.Link,
            ["disconnect_from_facebook"] = Network.Facebook.Unlink,
            ["connect_apple_id"] = Network.Apple.Link,
            ["disconnect_from_apple"] = Network.Apple.Unlink,
            ["get_siwa_tokens"] = ProfileScripts.RefuseOutsideTokens,
            ["set_siwa_tokens"] = ProfileScripts.RefuseOutsideTokens,
        };
}
