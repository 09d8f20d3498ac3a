namespace BF;

/// <summary>
/// What a sync changes in its local folder beside reporting the files: the store has it done at once, the launcher in the
/// pass that installs a whole build.
/// </summary>
internal interface ISyncedFolder
{
    /// <summary>Writes one of the sync's own files, given by its name in the folder.</summary>
    void Write(string name, ReadOnlyMemory<byte> bytes);

    /// <summary>Deletes a listed file that is outdated or no longer listed, or a stray one where a listed file will go.</summary>
    void Delete(string name);
}
