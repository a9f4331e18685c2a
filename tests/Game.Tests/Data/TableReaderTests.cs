/*
 * Pins how DataManager turns XML rows into objects: attributes fill public fields of the same
 * name, and faults surface as a DataTableException carrying file, line and field. Most tests pass
 * a row fragment to Read, which wraps it in a fixed document before parsing. Tests that look at
 * the log or at table resources open a DataScope first, while the others parse plain text without
 * one. The last theories call the number list splitters directly.
 */
using DataCenter;

namespace Game.Tests.Data;

[Collection(DataCollection.Name)]
public sealed class TableReaderTests
{
    public enum Kind
    {
        Zero = 0,
        One = 1,
        Two = 2,
    }

    public class BaseRow
    {
        /// <summary>
        /// Declared on a base class so that the tests also cover filling inherited fields.
        /// </summary>
        public int ID;
    }

    public sealed class Row : BaseRow
    {
        public string? Name;
        /// <summary>
        /// Flag and Defaulted start with values other than the type's default, which lets a test
        /// tell an untouched field from one that was overwritten.
        /// </summary>
        public bool Flag = true;
        public int[]? Values;
        public List<int>? List;
        public Kind Kind;
        public float Rate;
        public int[] Defaulted = { 9 };
    }

    static List<Row> Read(string rows)
        => DataManager.ParseXmlText<Row>("<?xml version=\"1.0\"?>\n<!-- header -->\n<Rows>" + rows + "</Rows>", "Rows", "Row", "Test.xml");

    [Fact]
    public void Attributes_fill_fields_by_name_inherited_ones_included()
    {
        // Covers the lenient side of parsing: an escaped ampersand, spaces around list pieces and
        // around a number, a one-element array, and an enum given by its number.
        var row = Read("<Row ID=\"4\" Name=\"A &amp; B\" Values=\"7\" List=\"1, 2 ,3\" Kind=\"2\" Rate=\" -1.5 \" />").Single();

        Assert.Equal(4, row.ID);
        Assert.Equal("A & B", row.Name);
        Assert.Equal(new[] { 7 }, row.Values);
        Assert.Equal(new List<int> { 1, 2, 3 }, row.List);
        Assert.Equal(Kind.Two, row.Kind);
        Assert.Equal(-1.5f, row.Rate);
        Assert.True(row.Flag);
        Assert.Equal(new[] { 9 }, row.Defaulted);
    }

    [Fact]
    public void Absent_attributes_keep_declared_values_and_an_empty_string_stays_empty()
    {
        var row = Read("<Row Name=\"\" />").Single();

        Assert.Equal("", row.Name);
        Assert.Null(row.Values);
        Assert.Null(row.List);
        Assert.Equal(new[] { 9 }, row.Defaulted);
    }

    [Fact]
    public void A_bool_other_than_lower_case_true_or_false_is_logged_and_leaves_the_field()
    {
        using var scope = new DataScope();

        var rows = Read("<Row Flag=\"True\" /><Row Flag=\"false\" />");

        Assert.True(rows[0].Flag);
        Assert.False(rows[1].Flag);
        // A bad bool is the exception among malformed values: it is logged and the read goes on to
        // the next row, where other types throw.
        Assert.True(scope.Logged("Error: xml data format error: Test.xml row 1 at line 3, attribute Flag: \"True\""));
    }

    [Theory]
    [InlineData("<Row ID=\"1\" />\n<Rwo ID=\"2\" Name=\"x\" />", "Rwo", 4, "Test.xml row 2 (ID 2) at line 4: unknown element <Rwo>")]
    [InlineData("<Row ID=\"1\" Nmae=\"x\" />", "Nmae", 3, "Test.xml row 1 (ID 1) at line 3: unknown attribute Nmae")]
    [InlineData("<Row ID=\"1\"\n  Name=\"x\" id=\"3\" />", "id", 4, "unknown attribute id")]
    public void An_unknown_element_or_attribute_fails_the_read_naming_file_line_and_name(string rows, string name, int line, string message)
    {
        var error = Assert.Throws<DataTableException>(() => Read(rows));

        Assert.Equal(("Test.xml", line, name), (error.File, error.Line, error.Field));
        Assert.Contains(message, error.Message);
    }

    /// <summary>
    /// An empty list attribute is an error, unlike an empty string, and an enum given by name is
    /// rejected. Comments or text between rows fail too, and are counted as the row that would come
    /// next.
    /// </summary>
    [Theory]
    [InlineData("<Row Values=\"\" />", "row 1", "attribute Values")]
    [InlineData("<Row ID=\"5\" Values=\"1,,2\" />", "row 1 (ID 5)", "attribute Values")]
    [InlineData("<Row /><Row List=\"1,x\" />", "row 2", "attribute List")]
    [InlineData("<Row Kind=\"Two\" />", "row 1", "attribute Kind")]
    [InlineData("<Row ID=\"1.5\" />", "row 1", "attribute ID")]
    [InlineData("<Row /><!-- a comment --><Row />", "row 2", "Comment")]
    [InlineData("<Row />text", "row 2", "Text")]
    public void Faults_fail_the_read_with_file_row_and_attribute(string rows, string row, string detail)
    {
        var error = Assert.Throws<DataTableException>(() => Read(rows));

        Assert.Contains("Test.xml", error.Message);
        Assert.Contains(row, error.Message);
        Assert.Contains(detail, error.Message);
        Assert.Equal(("Test.xml", 3), (error.File, error.Line));
    }

    [Fact]
    public void A_wrong_root_or_malformed_text_fails_naming_the_line()
    {
        var root = Assert.Throws<DataTableException>(() => DataManager.ParseXmlText<Row>("<Others><Row /></Others>", "Rows", "Row", "Test.xml"));
        var unclosed = Assert.Throws<DataTableException>(() => DataManager.ParseXmlText<Row>("<Rows>\n<Row>\n</Rows>", "Rows", "Row", "Test.xml"));

        Assert.Equal(("Test.xml", 1, "Others"), (root.File, root.Line, root.Field));
        Assert.Equal(("Test.xml", 3), (unclosed.File, unclosed.Line));
    }

    [Fact]
    public void A_document_type_declaration_is_refused_so_entities_never_expand()
    {
        // If the declaration were accepted, Name would receive the entity's text. Nested entities
        // can grow enormously that way, so the read has to fail instead.
        const string text = "<?xml version=\"1.0\"?><!DOCTYPE Rows [<!ENTITY big \"xxxxxxxxxx\">]><Rows><Row Name=\"&big;\" /></Rows>";

        var error = Assert.Throws<DataTableException>(() => DataManager.ParseXmlText<Row>(text, "Rows", "Row", "Test.xml"));

        Assert.Contains("Test.xml", error.Message);
    }

    /// <summary>
    /// Pieces may have spaces around them and a leading sign, and the array and list versions must
    /// agree.
    /// </summary>
    [Theory]
    [InlineData("7", new[] { 7 })]
    [InlineData("1, 2 ,3", new[] { 1, 2, 3 })]
    [InlineData("-4,+5", new[] { -4, 5 })]
    public void Number_lists_split_at_every_comma(string text, int[] expected)
    {
        Assert.Equal(expected, DataManager.StringToArray(text));
        Assert.Equal(expected, DataManager.StringToList(text));
    }

    /// <summary>
    /// An empty text counts as one empty piece, and a trailing comma leaves one behind. Called
    /// directly, the splitter throws a plain FormatException, whereas the same fault inside a row
    /// arrives as a DataTableException with its position.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("1,")]
    [InlineData("1;2")]
    public void Empty_or_foreign_pieces_are_errors(string text)
    {
        Assert.Throws<FormatException>(() => DataManager.StringToArray(text));
    }

    [Fact]
    public void A_missing_table_resource_names_its_path()
    {
        using var scope = new DataScope();

        var error = Assert.Throws<DataTableException>(() => DataManager.ParseXmlData<Row>("NoSuchTable"));

        // The caller passes only the table name, so the message must show the full resource path
        // with its folder.
        Assert.Contains("DataConfig/NoSuchTable", error.Message);
    }
}
