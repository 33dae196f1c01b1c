/*
 * Fetches one sheet over HTTP without blocking the game. FetchSpreadsheet returns the stream at
 * once and has the owning component run Watch, which waits for the download, records Status and
 * DocumentContents, and then calls back. Until then Status reads Running and the contents are
 * empty.
 */
namespace Vantor;

/// <summary>Downloads a shared spreadsheet as tab-separated text, for refreshing the string table from the translators' copy.</summary>
public sealed class GoogleSpreadsheetStream
{
    static readonly HttpClient http = new();

    GoogleSpreadsheetStream(string documentId, string sheetId) => (DocumentID, SheetID) = (documentId, sheetId);

    public delegate void ResultCallback(GoogleSpreadsheetStream stream, FetchStatus status);

    public enum FetchStatus
    {
        /// <summary>
        /// Comes first and so is the default: a new stream reads Running though nothing sets it.
        /// </summary>
        Running,
        Failed,
        Success,
    }

    /// <summary>The spreadsheet service's address, without a closing slash. None is built in.</summary>
    public static string ExportAddress { get; set; } = "";

    public FetchStatus Status { get; private set; }

    public string DocumentID { get; }

    public string SheetID { get; }

    public string DocumentContents { get; private set; } = "";

    public string FullURL => $"{ExportAddress}/spreadsheets/d/{DocumentID}/export?format=tsv{(SheetID == "" ? "" : $"&gid={SheetID}")}";

    public static GoogleSpreadsheetStream FetchSpreadsheet(
        string spreadsheetDocId, Component? owningScript, ResultCallback? onFetchEnded, string sheetId = "")
    {
        if (owningScript is null)
        {
            throw new ArgumentException(
                "FetchSpreadsheet Invoked. However, you CANNOT have the owningScript be NULL. This is a critical item");
        }

        var stream = new GoogleSpreadsheetStream(spreadsheetDocId, sheetId);
        owningScript.StartRoutine(stream.Watch(onFetchEnded));
        return stream;
    }

    /// <summary>
    /// Backslashes are removed before the br tag becomes a line break, and are not read as escapes:
    /// a\nb comes out as anb.
    /// </summary>
    public static string DecodeHTMLChars(string value) => value.Trim('"').Replace(@"\", "").Replace("<br>", "\n").Replace("<c>", ",");

    IEnumerator Watch(ResultCallback? onFetchEnded)
    {
        var download = Task.Run(() => http.GetStringAsync(FullURL));
        yield return Wait.Until(() => download.IsCompleted);

        Status = download.IsCompletedSuccessfully ? FetchStatus.Success : FetchStatus.Failed;
        if (Status == FetchStatus.Success)
        {
            DocumentContents = download.Result;
        }
        else
        {
            // A time-out cancels the task instead of faulting it, which leaves Exception null.
            var error = download.Exception?.GetBaseException().Message ?? "a time-out";
            LocalisationOverrides.Debug.LogError($"Failed to communicate with \"{FullURL}\"... Error returned as {error}");
        }

        // Runs after a failure too, so the callback must check the status before it uses the
        // contents.
        onFetchEnded?.Invoke(this, Status);
    }
}
