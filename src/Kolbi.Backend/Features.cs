/*
 * Lists the features that make up the backend, one instance for each area. WebApp calls All once
 * per build and passes the same array to both of its stages: each feature first adds its services,
 * and once the container exists it maps its requests and its other routes. A feature left out of
 * the list is therefore neither registered nor reachable.
 */
using Kolbi.Backend.Accounts;
using Kolbi.Backend.Chat;
using Kolbi.Backend.Clock;
using Kolbi.Backend.Content;
using Kolbi.Backend.Games;
using Kolbi.Backend.Gifts;
using Kolbi.Backend.Grants;
using Kolbi.Backend.Invites;
using Kolbi.Backend.Profiles;
using Kolbi.Backend.Quests;
using Kolbi.Backend.Reports;
using Kolbi.Backend.Saves;
using Kolbi.Backend.Shares;
using Kolbi.Backend.Shop;
using Kolbi.Backend.Statistics;
using Kolbi.Backend.Store;
using Kolbi.Backend.Stories;
using Kolbi.Backend.Voice;
using Kolbi.Backend.Wallet;
using Kolbi.Backend.Words;

namespace Kolbi.Backend;

/// <summary>
/// All builds new instances on every call, so state held in a feature's own fields is not shared
/// between two calls.
/// </summary>
internal static class Features
{
    /// <summary>In the order their tables are created.</summary>
    public static IFeature[] All() =>
    [
        new ProfileFeature(),
        new AccountFeature(),
        new CloudFileFeature(),
        new ClockFeature(),
        new ContentFeature(),
        new SandboxStoreFeature(),
        new CreditingFeature(),
        new WalletFeature(),
        new ShopFeature(),
        new GiftFeature(),
        new QuestFeature(),
        new ShareFeature(),
        new MiniGameFeature(),
        new GrantFeature(),
        new InviteFeature(),
        new StatisticFeature(),
        new ReportFeature(),
        new WordsFeature(),
        new ChatFeature(),
        new StoriesFeature(),
        new VoiceFeature(),
    ];
}
