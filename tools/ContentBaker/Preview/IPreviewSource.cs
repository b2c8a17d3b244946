namespace LogicLands.ContentBaker.Preview;

/// <summary>A bake step whose output belongs on the contact sheet.</summary>
public interface IPreviewSource
{
    IEnumerable<PreviewItem> Preview(BakePaths paths);
}
