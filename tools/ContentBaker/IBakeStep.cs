namespace LogicLands.ContentBaker;

/// <summary>One stage of the bake: reads from content-src/ (or code) and writes into content/.</summary>
public interface IBakeStep
{
    string Name { get; }

    void Run(BakePaths paths);
}
