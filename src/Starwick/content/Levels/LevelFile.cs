/*
 * Turns the text of a level into a checked LevelFile, or throws a LevelFormatException that points
 * at the offending line. Parse splits the text and gives it to a one-use Reader, whose fields hold
 * the values until the last line is read. Read goes by the first word of each line and lends its
 * loop index to ReadGrid, which consumes the grid's rows. After the format line the others may
 * come in any order, so checks that need several of them wait for Build. Build settles the name
 * and the defaults, creates the LevelFile, then tests the places and the grid through that
 * object's own At and IsFloor.
 */
using System.Globalization;

namespace Starwick.Content;

/// <summary>
/// A hand-made level as its text file says it: the name, the tile set, the speech key, the grid of one character per
/// 1 × 1 cell (row 0 at the top, the bottom row at world y 0) and the parameterised things of its "place" lines.
/// <see cref="Parse"/> checks everything a builder relies on and names the file and line of the first fault.
/// docs/LEVELS.md is the authors' reference.
/// </summary>
public sealed class LevelFile
{
    /// <summary>
    /// Compared for equality with the number on the "format" line, so raising it makes the reader
    /// refuse every file that still carries the old number.
    /// </summary>
    public const int Version = 1;
    public const string Extension = ".level";
    public const string TutorialName = "Tutorial";
    public const string TutorialScene = "Starwick/" + TutorialName;

    /// <summary>Every grid character and what it is; see docs/LEVELS.md.</summary>
    public const string Legend = "#-. EXRcvkb^shtHwodxarpS";

    /// <summary>Characters that are solid or one-way: what an entrance, an exit or a pad stands on.</summary>
    public const string Floors = "#-";

    /// <summary>Every kind a "place" line may name, with the keys it takes.</summary>
    public static readonly IReadOnlyDictionary<string, string[]> PlaceKinds = new Dictionary<string, string[]>
    {
        ["saw"] = ["path", "period", "rest", "delay"],
        ["laser"] = ["dir", "delay", "hold", "length"],
        ["platform"] = ["path", "period", "rest", "delay"],
        ["jumppad"] = ["force"],
        ["forcepad"] = ["force"],
        ["spike"] = ["dir"],
        ["alarmdrone"] = [],
        ["alarmlaser"] = [],
        ["enemy"] = ["template"],
        ["projector"] = ["name", "text", "alt", "vertical"],
        ["spawner"] = ["pool", "from"],
    };

    public string Name { get; private init; } = "";
    /// <summary>1 … 5 for a campaign level, 0 for the tutorial and the survival arenas.</summary>
    public int Sector { get; private init; }
    /// <summary>
    /// 1 … 10 for a campaign level, 0 whenever Sector is 0.
    /// </summary>
    public int Level { get; private init; }
    /// <summary>1 … 7 for a survival arena ("AL3"), else 0.</summary>
    public int Arena { get; private init; }
    /// <summary>
    /// The tile set, from 1. Without a "tiles" line it is the sector's number, or 1 for the
    /// tutorial and the arenas.
    /// </summary>
    public int Tiles { get; private init; }
    /// <summary>
    /// The speech key as written, else one derived from the sector and level. It stays empty for a
    /// tutorial or arena that gives none.
    /// </summary>
    public string Speech { get; private init; } = "";
    /// <summary>
    /// Top row first, all of one length once parsed, which is why Width may measure the first row
    /// alone.
    /// </summary>
    public IReadOnlyList<string> Rows { get; private init; } = [];
    public IReadOnlyList<LevelPlace> Places { get; private init; } = [];
    public int Width => Rows.Count == 0 ? 0 : Rows[0].Length;
    public int Height => Rows.Count;
    public bool IsTutorial => Name == TutorialName;
    public bool IsArena => Arena > 0;
    public bool IsCampaign => Sector > 0;

    /// <summary>The scene the level is registered at.</summary>
    public string ScenePath => IsTutorial ? TutorialScene
        : IsArena ? Core.GameManager.SurvivalArenaPrefix + Decimal(Arena)
        : "Starwick/Sectors/Sector" + Decimal(Sector) + "/" + Name;

    /// <summary>
    /// Cells outside the grid read as solid '#', so callers may ask about neighbours without
    /// testing bounds. In a grid 12 rows high, At(3, 12) is '#': an entrance in the bottom row
    /// therefore has a floor, while an exit in the top row is refused because the cell above it
    /// counts as blocked.
    /// </summary>
    public char At(int col, int row) =>
        col < 0 || row < 0 || row >= Height || col >= Width ? '#' : Rows[row][col];

    public bool IsFloor(int col, int row) => Floors.Contains(At(col, row));

    /// <summary>Reads a level file; fileName is the file's own name ("S1L3.level"), used in every message.</summary>
    public static LevelFile Parse(string fileName, string text)
    {
        // A lone carriage return is not a line break here and stays in its line. Split gives at
        // least one element even for empty text, so lines.Length - 1 is a valid index for the
        // faults reported at the end of the file.
        var lines = text.Replace("\r\n", "\n").Split('\n');
        var reader = new Reader(fileName, lines);
        return reader.Read();
    }

    static string Decimal(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Serves a single Parse call: the fields fill up as lines are read, and _rows and _places are
    /// handed to the LevelFile without a copy, so a Reader must not be used again.
    /// </summary>
    sealed class Reader(string fileName, string[] lines)
    {
        /// <summary>
        /// Any directory part is dropped, so messages show the bare file name and Build can compare
        /// its stem with the level's name.
        /// </summary>
        readonly string _file = Path.GetFileName(fileName);
        string? _name;
        /// <summary>
        /// -1 means no "tiles" line was seen, and Build then picks the default.
        /// </summary>
        int _tiles = -1;
        string? _speech;
        readonly List<string> _rows = new();
        /// <summary>
        /// Zero-based index of the line that holds grid row 0. Each line up to "end" either becomes
        /// a row or faults, so row r is found at _gridLine + r.
        /// </summary>
        int _gridLine;
        readonly List<LevelPlace> _places = new();

        public LevelFile Read()
        {
            int i = 0;
            bool versioned = false;
            for (; i < lines.Length; i++)
            {
                // Comments and blank lines are skipped before the format check, so they may
                // precede the "format" line.
                string line = StripComment(lines[i]).Trim();
                if (line.Length == 0) continue;
                // A null separator splits at any white space, so a value cannot contain a space:
                // "text=Hello there" becomes two words, and the second fails as not being
                // key=value.
                var words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
                if (!versioned)
                {
                    if (words[0] != "format" || words.Length != 2)
                        throw Fault(i, "the first line must be \"format " + Version + "\"");
                    if (!int.TryParse(words[1], NumberStyles.None, CultureInfo.InvariantCulture, out int v) || v != Version)
                        throw Fault(i, $"format \"{words[1]}\" is not one this game reads (it reads {Version})");
                    versioned = true;
                    continue;
                }
                switch (words[0])
                {
                    case "level":
                        Single(i, words, "level");
                        if (_name != null) throw Fault(i, "a second \"level\" line");
                        _name = words[1];
                        break;
                    case "tiles":
                        Single(i, words, "tiles");
                        // A failed parse would leave 0 in _tiles, but that path throws, so Build
                        // sees either -1 or a valid set. A repeated "tiles" line replaces the
                        // earlier value.
                        if (!int.TryParse(words[1], NumberStyles.None, CultureInfo.InvariantCulture, out _tiles) || _tiles < 1 || _tiles > StageArt.SetCount)
                            throw Fault(i, $"tiles must be a tile set 1 … {StageArt.SetCount}, not \"{words[1]}\"");
                        break;
                    case "speech":
                        Single(i, words, "speech");
                        _speech = words[1];
                        break;
                    case "grid":
                        if (words.Length != 1) throw Fault(i, "\"grid\" stands alone on its line");
                        if (_rows.Count > 0) throw Fault(i, "a second grid");
                        // ReadGrid returns the index of the "end" line, and the loop's own
                        // increment then steps past it. Grid rows thus never reach StripComment,
                        // which would take their '#' tiles for comments.
                        i = ReadGrid(i + 1);
                        break;
                    case "place":
                        _places.Add(ReadPlace(i, words));
                        break;
                    default:
                        throw Fault(i, $"unknown line \"{words[0]}\" (expected level, tiles, speech, grid or place)");
                }
            }
            if (!versioned) throw Fault(0, "the file is empty (the first line must be \"format " + Version + "\")");
            return Build();
        }

        static string StripComment(string line)
        {
            // A '#' opens a comment only at the start of the line or after a space, so "name=a#1"
            // keeps its '#'. In an indented comment the space before the '#' does the matching,
            // and the caller's Trim empties what is left.
            int hash = line.IndexOf(" #", StringComparison.Ordinal);
            if (line.StartsWith('#')) return "";
            return hash < 0 ? line : line[..hash];
        }

        void Single(int i, string[] words, string what)
        {
            if (words.Length != 2) throw Fault(i, $"\"{what}\" takes one value");
        }

        /// <summary>Grid rows up to "end", kept as written (trailing spaces are empty cells).</summary>
        int ReadGrid(int start)
        {
            _gridLine = start;
            for (int i = start; i < lines.Length; i++)
            {
                // Only a leftover carriage return is removed. Trailing spaces are cells and count
                // towards the width; a tab is not in the legend and faults below.
                string row = lines[i].TrimEnd('\r');
                if (row.Trim() == "end") return i;
                for (int c = 0; c < row.Length; c++)
                    if (!Legend.Contains(row[c]))
                        throw Fault(i, $"unknown character '{row[c]}' in the grid (column {c}); the legend is \"{Legend}\"");
                // The first row sets the width. A longer row passes only if the surplus is spaces,
                // which are cut off below: with a first row of 6, "#--#" plus four spaces is
                // trimmed to 4 for this test and then stored as 6 cells.
                if (_rows.Count > 0 && row.TrimEnd().Length > _rows[0].Length)
                    throw Fault(i, $"ragged row: {row.TrimEnd().Length} cells where the first row has {_rows[0].Length}");
                // Short rows are not padded: with a width of 6, "#--#" must be written with its
                // two trailing spaces.
                if (_rows.Count > 0 && row.Length < _rows[0].Length)
                    throw Fault(i, $"ragged row: {row.Length} cells where the first row has {_rows[0].Length}");
                if (_rows.Count > 0 && row.Length > _rows[0].Length) row = row[.._rows[0].Length];
                if (row.Length == 0) throw Fault(i, "an empty grid row (end the grid with \"end\")");
                _rows.Add(row);
            }
            throw Fault(lines.Length - 1, "the grid has no \"end\" line");
        }

        LevelPlace ReadPlace(int i, string[] words)
        {
            if (words.Length < 4) throw Fault(i, "a place line is \"place <kind> <column> <row> [key=value …]\"");
            string kind = words[1];
            if (!PlaceKinds.TryGetValue(kind, out var keys))
                throw Fault(i, $"unknown place kind \"{kind}\" (known: {string.Join(", ", PlaceKinds.Keys)})");
            // NumberStyles.None admits digits only, so a negative cell fails here and Build has to
            // test just the upper bounds.
            if (!int.TryParse(words[2], NumberStyles.None, CultureInfo.InvariantCulture, out int col)
                || !int.TryParse(words[3], NumberStyles.None, CultureInfo.InvariantCulture, out int row))
                throw Fault(i, $"the cell of a {kind} is two whole numbers, column and row, not \"{words[2]} {words[3]}\"");
            var values = new Dictionary<string, string>(StringComparer.Ordinal);
            for (int w = 4; w < words.Length; w++)
            {
                // The split is at the first '=', so a value may contain more of them: "text=a=b"
                // gives the key "text" and the value "a=b". An empty key or an empty value is
                // refused.
                int eq = words[w].IndexOf('=');
                if (eq <= 0 || eq == words[w].Length - 1) throw Fault(i, $"\"{words[w]}\" is not key=value");
                string key = words[w][..eq];
                if (Array.IndexOf(keys, key) < 0)
                    throw Fault(i, $"a {kind} takes no \"{key}\" (it takes: {(keys.Length == 0 ? "nothing" : string.Join(", ", keys))})");
                if (!values.TryAdd(key, words[w][(eq + 1)..])) throw Fault(i, $"\"{key}\" given twice");
            }
            // The place keeps its line counted from 1, hence the place.Line - 1 wherever a later
            // check reports it through Fault. Its cell is not tested yet, because the grid may
            // come further down.
            var place = new LevelPlace(kind, col, row, values, i + 1);
            // Check answers with the message of a fault, or null when the values pass.
            string? bad = place.Check();
            if (bad != null) throw Fault(i, bad);
            return place;
        }

        LevelFile Build()
        {
            int last = lines.Length - 1;
            if (_name == null) throw Fault(last, "no \"level\" line");
            string stem = Path.GetFileNameWithoutExtension(_file);
            if (!string.Equals(stem, _name, StringComparison.Ordinal))
                throw Fault(LineOf("level"), $"the level is named \"{_name}\" but the file is \"{_file}\": the two must match");
            int sector = 0, level = 0, arena = 0;
            // The tutorial skips both parsers and keeps three zeros. Arena names start with 'A',
            // so TryCampaignName leaves sector and level at 0 for them; a level is therefore never
            // both campaign and arena.
            if (_name != TutorialName && !TryCampaignName(_name, out sector, out level) && !TryArenaName(_name, out arena))
                throw Fault(LineOf("level"),
                    $"\"{_name}\" is not a level name: S<sector 1 … 5>L<level 1 … 10>, AL<arena 1 … {Core.GameManager.SurvivalArenaCount}>, or {TutorialName}");
            if (_rows.Count == 0) throw Fault(last, "no grid (\"grid\", its rows, then \"end\")");

            // For S3L7 with neither optional line this gives tile set 3 and the speech key
            // "sector3_level7"; for AL4 it gives tile set 1 and an empty key.
            var file = new LevelFile
            {
                Name = _name,
                Sector = sector,
                Level = level,
                Arena = arena,
                Tiles = _tiles > 0 ? _tiles : Math.Max(1, sector),
                Speech = _speech ?? (sector > 0 ? "sector" + Decimal(sector) + "_level" + Decimal(level) : ""),
                Rows = _rows,
                Places = _places,
            };
            // Must run before CheckGrid: At reads '#' outside the grid, so a spawner placed beyond
            // the edge would otherwise pass as standing on a tile.
            foreach (var place in _places)
                if (place.Col >= file.Width || place.Row >= file.Height)
                    throw Fault(place.Line - 1, $"the {place.Kind} at ({place.Col}, {place.Row}) is outside the {file.Width} × {file.Height} grid");
            CheckGrid(file);
            return file;
        }

        /// <summary>
        /// Needs the finished LevelFile, since the rules depend on IsArena and on neighbouring
        /// cells. Every level needs exactly one entrance; beyond that an arena needs at least one
        /// spawner and no exit, and any other level exactly one exit and no spawner.
        /// </summary>
        void CheckGrid(LevelFile file)
        {
            (int Col, int Row)? entrance = null;
            bool exit = false;
            int spawners = 0;
            for (int r = 0; r < file.Height; r++)
            for (int c = 0; c < file.Width; c++)
            {
                char ch = file.Rows[r][c];
                if (ch == 'E')
                {
                    if (entrance is { } e) throw Fault(_gridLine + r, $"a second entrance at ({c}, {r}); the first is at ({e.Col}, {e.Row})");
                    entrance = (c, r);
                    if (!file.IsFloor(c, r + 1)) throw Fault(_gridLine + r, $"the entrance at ({c}, {r}) has no floor under it");
                }
                else if (ch == 'X')
                {
                    if (exit) throw Fault(_gridLine + r, $"a second exit at ({c}, {r})");
                    exit = true;
                    if (!file.IsFloor(c, r + 1)) throw Fault(_gridLine + r, $"the exit at ({c}, {r}) does not stand on a floor (the cell below must be # or -)");
                    // Only '#' blocks the door; a one-way '-' above it is accepted.
                    if (file.At(c, r - 1) == '#') throw Fault(_gridLine + r, $"the exit at ({c}, {r}) needs the cell above it free (the door is 1.5 cells high)");
                    if (file.IsArena) throw Fault(_gridLine + r, $"an arena has no exit; remove the X at ({c}, {r})");
                }
                else if (ch == 'S')
                {
                    spawners++;
                    if (!file.IsArena) throw Fault(_gridLine + r, $"a spawner at ({c}, {r}): spawners belong to the survival arenas (AL1 …)");
                    // Stricter than the entrance and the exit: a one-way '-' does not carry a
                    // spawner.
                    if (file.At(c, r + 1) != '#') throw Fault(_gridLine + r, $"the spawner at ({c}, {r}) does not stand on a tile (the cell below must be #)");
                }
            }
            if (entrance == null) throw Fault(_gridLine, "no entrance (E) in the grid");
            foreach (var place in file.Places)
            {
                if (place.Kind != "spawner") continue;
                // Spawners from "place" lines count together with the S cells, so either form
                // satisfies the arena's need for one.
                spawners++;
                if (!file.IsArena) throw Fault(place.Line - 1, "spawners belong to the survival arenas (AL1 …)");
                if (file.At(place.Col, place.Row + 1) != '#')
                    throw Fault(place.Line - 1, $"the spawner at ({place.Col}, {place.Row}) does not stand on a tile (the cell below must be #)");
            }
            if (file.IsArena)
            {
                if (spawners == 0) throw Fault(_gridLine, "an arena needs a spawner (S, or a place spawner line)");
            }
            else if (!exit) throw Fault(_gridLine, "no exit (X) in the grid");
        }

        int LineOf(string word)
        {
            for (int i = 0; i < lines.Length; i++)
                if (StripComment(lines[i]).Trim().StartsWith(word + " ", StringComparison.Ordinal)) return i;
            return 0;
        }

        /// <summary>
        /// Takes a zero-based index and reports it counted from 1. It returns the exception instead
        /// of throwing it, so each caller's own throw tells the compiler that the path ends there.
        /// </summary>
        LevelFormatException Fault(int lineIndex, string message) => new(_file, lineIndex + 1, message);
    }

    /// <summary>"S3L7" → sector 3, level 7; only levels 1 … 10 are hand-made.</summary>
    public static bool TryCampaignName(string name, out int sector, out int level)
    {
        sector = level = 0;
        if (name.Length < 4 || name[0] != 'S') return false;
        int l = name.IndexOf('L');
        // An L at index 1 leaves no sector digits, as in "SL12", and -1 means there is no L at
        // all.
        if (l < 2) return false;
        // The name is rebuilt from the numbers and compared, which rejects other spellings:
        // "S03L7" parses as 3 and 7 but rebuilds as "S3L7". When the result is false the out
        // values may hold what was parsed, as with "S9L2", so use them only on true.
        return int.TryParse(name.AsSpan(1, l - 1), NumberStyles.None, CultureInfo.InvariantCulture, out sector)
               && int.TryParse(name.AsSpan(l + 1), NumberStyles.None, CultureInfo.InvariantCulture, out level)
               && sector is >= 1 and <= 5 && level is >= 1 and <= 10
               && name == "S" + Decimal(sector) + "L" + Decimal(level);
    }

    /// <summary>"AL4" → arena 4.</summary>
    public static bool TryArenaName(string name, out int arena)
    {
        arena = 0;
        // "AL" alone fails because an empty span does not parse, and "AL04" fails because it
        // rebuilds as "AL4".
        return name.StartsWith("AL", StringComparison.Ordinal)
               && int.TryParse(name.AsSpan(2), NumberStyles.None, CultureInfo.InvariantCulture, out arena)
               && arena is >= 1 and <= Core.GameManager.SurvivalArenaCount
               && name == "AL" + Decimal(arena);
    }
}

/// <summary>A level file that breaks the format: the file, the line (from 1) and what is wrong.</summary>
public sealed class LevelFormatException(string file, int line, string problem)
    : Exception($"{file} line {line}: {problem}")
{
    public string File { get; } = file;
    public int Line { get; } = line;
    /// <summary>
    /// The message without the file and line that Message puts in front of it.
    /// </summary>
    public string Problem { get; } = problem;
}
