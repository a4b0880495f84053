/*
 * Copies the consent popup's texts from a JSON object into a record by position, so the arguments
 * in Parse must keep the order of the record's parameters: they are all strings, and a swap would
 * still compile.
 */
using System.Text.Json.Nodes;
using Kestrelby.Game.Server.Json;

namespace Kestrelby.Game.Server.Accounts;

/// <summary>The texts of the consent popup.</summary>
public sealed record UserDataTextResult(
    string Title,
    string Text,
    string AgePermissionText,
    string DataPermissionText,
    string ReadMoreLink,
    string ReadMoreLinkText,
    string AcceptText)
{
    public static UserDataTextResult Parse(JsonObject data) => new(
        data.Text("title"),
        data.Text("text"),
        data.Text("age_permission_text"),
        data.Text("data_permission_text"),
        data.Text("link"),
        data.Text("link_text"),
        data.Text("button_text"));
}
