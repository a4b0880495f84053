namespace Kestrelby.GameServer.Content;

/// <summary>A text or a list of lines in each language it has been written in.</summary>
public sealed class Translated<T>(IReadOnlyDictionary<string, T> byLanguageCode)
{
    public IReadOnlyDictionary<string, T> ByLanguageCode { get; } = byLanguageCode;

    public T English => ByLanguageCode[Language.FallbackCode];

    public T In(Language language) => ByLanguageCode.GetValueOrDefault(language.Code, English);
}
