using System.Diagnostics.CodeAnalysis;
using System.Text.Json.Serialization;

namespace Tandorela.Wire.Backend;

/// <summary>The envelope around every answer of the backend.</summary>
public sealed class DB_Base_Model<T>
    where T : class
{
    public bool IsSuccess { get; set; }
    public string ErrorText { get; set; } = "";
    public T? responseData { get; set; }

    /// <summary>The client made this envelope itself because no answer came: the backend has refused nothing.</summary>
    [JsonIgnore]
    public bool IsClientMade { get; init; }

    /// <summary>
    /// The client made this envelope, and the call may have acted all the same: its answer was lost after the request went
    /// out (a dropped connection, a time-out, a server error, an unreadable body). A refused connection or a 4xx did not act.
    /// </summary>
    [JsonIgnore]
    public bool MayHaveActed { get; init; }

    /// <summary>The standard test of an answer: a success without an error text, with or without a record.</summary>
    [JsonIgnore]
    public bool Succeeded => IsSuccess && ErrorText.Length == 0;

    /// <summary>The backend itself said no. A success that merely lacks its record is no refusal.</summary>
    [JsonIgnore]
    public bool IsRefusal => !IsClientMade && !Succeeded;

    /// <summary>The data test of an answer: a success with a record, whatever its error text.</summary>
    [JsonIgnore]
    [MemberNotNullWhen(true, nameof(responseData))]
    public bool HasData => IsSuccess && responseData is not null;

    public static DB_Base_Model<T> Success(T record) => new() { IsSuccess = true, responseData = record };

    public static DB_Base_Model<T> Refusal(string errorText) => new() { ErrorText = errorText };
}
