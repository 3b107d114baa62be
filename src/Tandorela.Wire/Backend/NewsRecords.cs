namespace Tandorela.Wire.Backend;

/// <summary>The news.</summary>
public sealed class DB_News_Model
{
    public List<DB_News_Model_List> NewsList { get; set; } = [];
}

/// <summary>One piece of news. The pictures are file names under <see cref="BackendProtocol.NewsImagePath"/>.</summary>
public sealed class DB_News_Model_List
{
    public string news_title { get; set; } = "";
    public string news_content { get; set; } = "";
    public string news_image_small { get; set; } = "";
    public string news_image_big { get; set; } = "";
    public string news_date { get; set; } = "";
    public string news_statu { get; set; } = "";
}
