namespace Vexla.Testing;

/// <summary>The checkout that the running tests were built in.</summary>
public static class Repository
{
    public static string Root { get; } = FindRoot(new DirectoryInfo(AppContext.BaseDirectory));

    static string FindRoot(DirectoryInfo folder) =>
        File.Exists(Path.Join(folder.FullName, "Vexla.slnx")) || folder.Parent is null ? folder.FullName : FindRoot(folder.Parent);
}
