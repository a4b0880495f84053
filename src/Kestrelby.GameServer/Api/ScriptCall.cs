namespace Kestrelby.GameServer.Api;

/// <summary>One run of a script: what was sent, and the transaction, content and moment it works with.</summary>
/// <param name="BaseUrl">The server's own address, ending in "/".</param>
internal record ScriptCall(Backstage Backstage, Transaction Db, Parameters Sent, string BaseUrl, DateTimeOffset Now)
{
    public ServerContent Content => Backstage.Content;

    public long Timestamp => Now.ToUnixTimeSeconds();

    public string ContentUrl => BaseUrl + "content/";

    public string PictureUrl(string picture) => $"{ContentUrl}{ServerContent.PictureFolder}/{picture}";
}
