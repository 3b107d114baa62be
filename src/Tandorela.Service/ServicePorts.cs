namespace Tandorela.Service;

/// <summary>The ports of the service's four servers. Asking for 0 takes any free one.</summary>
public sealed record ServicePorts(int Backend, int Game, int Chat, int Voice)
{
    public static ServicePorts AnyFree { get; } = new(0, 0, 0, 0);
}
