namespace DataCenter;

/// <summary>The languages, which are also the text columns of the language table.</summary>
public enum LanguageEnum
{
    English = 0,
    Chinese = 1,
    Japanese = 2,
    Korean = 3,
    Spanish = 4,
    Arabic = 5,
}
