namespace LogicLands.ContentBaker.Art;

/// <summary>What a face shows below its eyes.</summary>
public enum FaceMouth
{
    None,
    Smile,
    Open,
}
