namespace Tandorela.Wire.Backend;

/// <summary>The social network's answer to a profile query.</summary>
public sealed class DB_Facebook_Model
{
    public DB_FacebookPicture_Model picture { get; set; } = new();
}

/// <summary>The picture of a social profile.</summary>
public sealed class DB_FacebookPicture_Model
{
    public DB_FacebookPictureData_Model data { get; set; } = new();
}

/// <summary>Where a social profile's picture can be fetched.</summary>
public sealed class DB_FacebookPictureData_Model
{
    public string url { get; set; } = "";
}
