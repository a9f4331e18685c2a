namespace DataCenter;

/// <summary>Chapters; each value's name is also the text key of the chapter's title.</summary>
public enum ChapterEnum
{
    None = 0,
    CHAPTERNAME_01 = 1,
    CHAPTERNAME_02 = 2,
    CHAPTERNAME_03 = 3,
    CHAPTERNAME_04 = 4,
    CHAPTERNAME_05 = 5,
    CHAPTERNAME_06 = 6,
    CHAPTERNAME_07 = 7,
    CHAPTERNAME_08 = 8,
}
