namespace Townwatch.Data;

/// <summary>A table, as its loader sees it.</summary>
public interface IBaseConfig
{
    void Read(IFileStream stream, int numItems);

    void Write(IFileStream stream);
}
