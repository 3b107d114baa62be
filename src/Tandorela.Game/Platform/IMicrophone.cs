namespace Tandorela.Game.Platform;

/// <summary>The device's microphone. It records in mono, only between <see cref="Open"/> and <see cref="Close"/>.</summary>
public interface IMicrophone
{
    /// <summary>A device without one records nothing.</summary>
    void Open(int sampleRate);

    /// <summary>Fills the buffer if so much has been recorded, and tells whether it did.</summary>
    bool TryRead(Span<float> samples);

    void Close();
}
