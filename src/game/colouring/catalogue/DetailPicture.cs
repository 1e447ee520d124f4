/// <summary>The record of the older progress files: a picture's legacy name, region names and colours as hex text.</summary>
/// <remarks>It is only ever read, as data, from the file's members; nothing writes it.</remarks>
public sealed class DetailPicture
{
    public string namePicture;
    public List<string> nameSlot;
    public List<string> color;

    public DetailPicture(string namePicture, List<string> nameSlot, List<string> color)
    {
        this.namePicture = namePicture;
        this.nameSlot = nameSlot;
        this.color = color;
    }
}
