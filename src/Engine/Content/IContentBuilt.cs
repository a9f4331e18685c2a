namespace Engine;

/// <summary>
/// A component that finishes its own set-up once the whole content file it comes from is built and its
/// references are resolved (page layouts attach and bind their page class here). Throw a
/// <see cref="ContentException"/> to reject the file.
/// </summary>
public interface IContentBuilt
{
    void OnContentBuilt(string file);
}
