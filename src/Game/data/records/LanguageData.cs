namespace DataCenter;

/// <summary>One text key with its text per language; a missing column reads as the word "null".</summary>
public sealed class LanguageData
{
    public string? Keyword;
    public string English = "null";
    public string Chinese = "null";
    public string Japanese = "null";
    public string Korean = "null";
    public string Spanish = "null";
    public string Arabic = "null";

    public string TextOf(LanguageEnum language) => language switch
    {
        LanguageEnum.English => English,
        LanguageEnum.Chinese => Chinese,
        LanguageEnum.Japanese => Japanese,
        LanguageEnum.Korean => Korean,
        LanguageEnum.Spanish => Spanish,
        LanguageEnum.Arabic => Arabic,
        _ => throw new ArgumentOutOfRangeException(nameof(language)),
    };
}
