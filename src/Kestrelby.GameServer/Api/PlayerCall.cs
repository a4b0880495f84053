using Kestrelby.GameServer.Levels;
using Kestrelby.GameServer.Wallets;

namespace Kestrelby.GameServer.Api;

/// <summary>A script call whose uid belongs to a known player.</summary>
internal sealed record PlayerCall : ScriptCall
{
    public PlayerCall(ScriptCall call, string uid, long playerId, string session)
        : base(call)
    {
        Uid = uid;
        PlayerId = playerId;
        Session = session;
    }

    public string Uid { get; }

    /// <summary>The request's own id, under which a resent copy gets the first answer again.</summary>
    public string Session { get; }

    public long PlayerId { get; }

    public Wallet Wallet => new(Db, PlayerId, Timestamp);

    public Claims Claims => new(Db, PlayerId);

    public Language Language =>
        field ??= Content.Settings.LanguageOrDefault(Db.Number($"SELECT locale_id FROM players WHERE id = {PlayerId}"));

    public LevelCatalog Levels => Content.LevelsIn(Language);

    public int SolvedLevels => (int)Db.Number($"SELECT solved_levels FROM players WHERE id = {PlayerId}")!.Value;
}
