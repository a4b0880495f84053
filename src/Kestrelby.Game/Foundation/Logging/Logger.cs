/*
 * Builds tagged log lines and passes them to the engine's log at the matching level. The three
 * message methods share one path: GetFormattedMsg makes the line and Write sends it on unless it
 * is empty. LogException goes straight to the log, so it adds no tags and tests developer mode
 * itself.
 */
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Game.Foundation.Flow;

namespace Kestrelby.Game.Foundation.Logging;

/// <summary>Writes log lines that start with tags: their type, whether they are for developers, their source and any others.</summary>
public static class Logger
{
    private const string customTagHexColor = "f202f2";
    private const string errorTagHexCode = "ed1c05";
    private const string goTagHexCode = "00a6ff";

    private static readonly LogTag devTag = new("DevMsg", "32a852");
    private static readonly LogTag errorTag = new("Error", errorTagHexCode);

    public static void LogMessage(string msg, bool onlyOnDev = false, SceneObject? source = null, params string[] customTags) =>
        Write(Log.Info, GetFormattedMsg(msg, onlyOnDev, null, source, customTags));

    public static void LogWarning(string msg, bool onlyOnDev = false, SceneObject? source = null, params string[] customTags) =>
        Write(Log.Warning, GetFormattedMsg(msg, onlyOnDev, null, source, customTags));

    public static void LogError(string msg, bool onlyOnDev = false, SceneObject? source = null, params string[] customTags) =>
        Write(line => Log.Error(line), GetFormattedMsg(msg, onlyOnDev, errorTag, source, customTags));

    public static void LogException(Exception? exception, bool onlyOnDev = false)
    {
        if (exception is not null && (!onlyOnDev || GameManager.DevMode))
            Log.Error("Exception", exception);
    }

    /// <summary>The finished line; empty when it is for developers only and developer mode is off.</summary>
    public static string GetFormattedMsg(string msg, bool onlyOnDev, LogTag? typeTag, SceneObject? source, params string[] customTags)
    {
        // The empty string tells Write to drop the line. A message that is itself empty still
        // passes, because the finished line holds the space before it.
        if (onlyOnDev && !GameManager.DevMode)
            return "";

        // The order here is the order in the line, and null entries add nothing. In developer mode
        // outside the editor, a developer-only error "Lost" from an object named Door with the
        // custom tag Net reads "[Error][DevMsg][Door][Net] Lost".
        LogTag?[] tags =
        [
            typeTag,
            onlyOnDev ? devTag : null,
            source.Exists() ? new LogTag(source.Name, goTagHexCode) : null,
            .. customTags.Select(text => new LogTag(text, customTagHexColor)),
        ];
        return $"{string.Concat(tags.Select(tag => tag?.GetStringFormat(App.IsEditor)))} {msg}";
    }

    private static void Write(Action<string> write, string line)
    {
        if (line.Length > 0)
            write(line);
    }

    public sealed class LogTag(string tagText, string hexColor = "")
    {
        /// <summary>
        /// Rich-text markup is added only when asked for, which GetFormattedMsg does in the editor;
        /// elsewhere the tag stays plain text. A tag without a colour is just made bold.
        /// </summary>
        public string GetStringFormat(bool applyFormatting) =>
            !applyFormatting ? ToString() : hexColor.Length == 0 ? $"<b>{this}</b>" : $"<color=#{hexColor}><b>{this}</b></color>";

        public override string ToString() => $"[{tagText}]";
    }
}
