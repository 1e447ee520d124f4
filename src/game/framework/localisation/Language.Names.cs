/*
 * Composes the English display names that the static constructor of Language stores in dict, one
 * for each value of Type. The constructor passes each value to displayName, which takes the enum
 * name apart and looks its pieces up in the three tables here: languages, regions and scripts. The
 * tables are static field initialisers, so they are filled before the constructor's body runs. A
 * code that is missing from its table throws KeyNotFoundException there, which reaches callers as
 * a TypeInitializationException and leaves Language unusable for the rest of the run. A new value
 * in Type therefore needs its codes here in the same change.
 */
namespace CommonLibrary;

/// <summary>The English names from which the display name of every language value is composed.</summary>
public abstract partial class Language
{
    /// <summary>
    /// Keys are the language codes as Type spells them, without the trailing underscore of the
    /// keyword codes: as_, in_ and is_ are looked up as "as", "in" and "is". Hebrew is under "iw"
    /// and Indonesian under "in" because the enum uses these older codes; renaming a key to "he" or
    /// "id" here alone would make the lookup of iw or in_ throw. Lookups are case-sensitive. A key
    /// written twice raises no error in this form of initialiser: the later name silently replaces
    /// the earlier one.
    /// </summary>
    private static readonly Dictionary<string, string> languageNames = new()
    {
        ["af"] = "Afrikaans", ["agq"] = "Aghem", ["ak"] = "Akan", ["am"] = "Amharic", ["ar"] = "Arabic", ["as"] = "Assamese",
        ["asa"] = "Asu", ["az"] = "Azerbaijani", ["bas"] = "Basaa", ["be"] = "Belarusian", ["bem"] = "Bemba", ["bez"] = "Bena",
        ["bg"] = "Bulgarian", ["bm"] = "Bambara", ["bn"] = "Bangla", ["bo"] = "Tibetan", ["br"] = "Breton", ["brx"] = "Bodo",
        ["bs"] = "Bosnian", ["ca"] = "Catalan", ["cgg"] = "Chiga", ["chr"] = "Cherokee", ["cs"] = "Czech", ["cy"] = "Welsh",
        ["da"] = "Danish", ["dav"] = "Taita", ["de"] = "German", ["dje"] = "Zarma", ["dua"] = "Duala", ["dyo"] = "Jola-Fonyi",
        ["dz"] = "Dzongkha", ["ebu"] = "Embu", ["ee"] = "Ewe", ["el"] = "Greek", ["en"] = "English", ["eo"] = "Esperanto",
        ["es"] = "Spanish", ["et"] = "Estonian", ["eu"] = "Basque", ["ewo"] = "Ewondo", ["fa"] = "Persian", ["ff"] = "Fula",
        ["fi"] = "Finnish", ["fil"] = "Filipino", ["fo"] = "Faroese", ["fr"] = "French", ["ga"] = "Irish", ["gl"] = "Galician",
        ["gsw"] = "Swiss German", ["gu"] = "Gujarati", ["guz"] = "Gusii", ["gv"] = "Manx", ["ha"] = "Hausa", ["haw"] = "Hawaiian",
        ["hi"] = "Hindi", ["hr"] = "Croatian", ["hu"] = "Hungarian", ["hy"] = "Armenian", ["ig"] = "Igbo", ["ii"] = "Sichuan Yi",
        ["in"] = "Indonesian", ["is"] = "Icelandic", ["it"] = "Italian", ["iw"] = "Hebrew", ["ja"] = "Japanese",
        ["jgo"] = "Ngomba", ["kk"] = "Kazakh", ["kkj"] = "Kako", ["kl"] = "Kalaallisut", ["kln"] = "Kalenjin", ["km"] = "Khmer",
        ["kn"] = "Kannada", ["ko"] = "Korean", ["kok"] = "Konkani", ["ks"] = "Kashmiri", ["ksb"] = "Shambala", ["ksf"] = "Bafia",
        ["kw"] = "Cornish", ["ky"] = "Kyrgyz", ["lag"] = "Langi", ["lg"] = "Ganda", ["lkt"] = "Lakota", ["ln"] = "Lingala",
        ["lo"] = "Lao", ["lt"] = "Lithuanian", ["lu"] = "Luba-Katanga", ["luo"] = "Luo", ["luy"] = "Luyia", ["lv"] = "Latvian",
        ["mas"] = "Masai", ["mer"] = "Meru", ["mfe"] = "Morisyen", ["mg"] = "Malagasy", ["mgh"] = "Makhuwa-Meetto",
        ["mgo"] = "Metaʼ", ["mk"] = "Macedonian", ["ml"] = "Malayalam", ["mn"] = "Mongolian", ["mr"] = "Marathi",
        ["ms"] = "Malay", ["mt"] = "Maltese", ["mua"] = "Mundang", ["my"] = "Burmese", ["naq"] = "Nama",
        ["nb"] = "Norwegian Bokmål", ["nd"] = "North Ndebele", ["ne"] = "Nepali", ["nl"] = "Dutch", ["nmg"] = "Kwasio",
        ["nn"] = "Norwegian Nynorsk", ["nnh"] = "Ngiemboon", ["nus"] = "Nuer", ["nyn"] = "Nyankole", ["om"] = "Oromo",
        ["or"] = "Odia", ["pa"] = "Punjabi", ["pl"] = "Polish", ["ps"] = "Pashto", ["pt"] = "Portuguese", ["rm"] = "Romansh",
        ["rn"] = "Rundi", ["ro"] = "Romanian", ["rof"] = "Rombo", ["ru"] = "Russian", ["rw"] = "Kinyarwanda", ["rwk"] = "Rwa",
        ["saq"] = "Samburu", ["sbp"] = "Sangu", ["seh"] = "Sena", ["ses"] = "Koyraboro Senni", ["sg"] = "Sango",
        ["shi"] = "Tachelhit", ["si"] = "Sinhala", ["sk"] = "Slovak", ["sl"] = "Slovenian", ["sn"] = "Shona", ["so"] = "Somali",
        ["sq"] = "Albanian", ["sr"] = "Serbian", ["sv"] = "Swedish", ["sw"] = "Swahili", ["swc"] = "Congo Swahili",
        ["ta"] = "Tamil", ["te"] = "Telugu", ["teo"] = "Teso", ["th"] = "Thai", ["ti"] = "Tigrinya", ["to"] = "Tongan",
        ["tr"] = "Turkish", ["twq"] = "Tasawaq", ["tzm"] = "Central Atlas Tamazight", ["ug"] = "Uyghur", ["uk"] = "Ukrainian",
        ["ur"] = "Urdu", ["uz"] = "Uzbek", ["vai"] = "Vai", ["vi"] = "Vietnamese", ["vun"] = "Vunjo", ["xog"] = "Soga",
        ["yav"] = "Yangben", ["yo"] = "Yoruba", ["zgh"] = "Standard Moroccan Tamazight", ["zh"] = "Chinese", ["zu"] = "Zulu",
    };

    /// <summary>
    /// Keys are what stands between "_r" and "__" in a Type name: mostly two capital letters, but
    /// also the three-digit area codes 001, 150 and 419, so es_r419 becomes "Spanish (Latin
    /// America)". US_POSIX is a key of its own because its single underscore is not a separator;
    /// its name brings its own comma, and en_rUS_POSIX reads "English (United States,POSIX)". Names
    /// may hold spaces, brackets or "&amp;", since nothing in displayName takes them apart again.
    /// </summary>
    private static readonly Dictionary<string, string> regionNames = new()
    {
        ["001"] = "World", ["150"] = "Europe", ["419"] = "Latin America", ["AD"] = "Andorra", ["AE"] = "United Arab Emirates",
        ["AF"] = "Afghanistan", ["AG"] = "Antigua & Barbuda", ["AI"] = "Anguilla", ["AL"] = "Albania", ["AM"] = "Armenia",
        ["AO"] = "Angola", ["AR"] = "Argentina", ["AS"] = "American Samoa", ["AT"] = "Austria", ["AU"] = "Australia",
        ["AW"] = "Aruba", ["AX"] = "Åland Islands", ["AZ"] = "Azerbaijan", ["BA"] = "Bosnia & Herzegovina", ["BB"] = "Barbados",
        ["BD"] = "Bangladesh", ["BE"] = "Belgium", ["BF"] = "Burkina Faso", ["BG"] = "Bulgaria", ["BH"] = "Bahrain",
        ["BI"] = "Burundi", ["BJ"] = "Benin", ["BL"] = "St. Barthélemy", ["BM"] = "Bermuda", ["BN"] = "Brunei",
        ["BO"] = "Bolivia", ["BQ"] = "Caribbean Netherlands", ["BR"] = "Brazil", ["BS"] = "Bahamas", ["BT"] = "Bhutan",
        ["BW"] = "Botswana", ["BY"] = "Belarus", ["BZ"] = "Belize", ["CA"] = "Canada", ["CC"] = "Cocos (Keeling) Islands",
        ["CD"] = "Congo - Kinshasa", ["CF"] = "Central African Republic", ["CG"] = "Congo - Brazzaville", ["CH"] = "Switzerland",
        ["CI"] = "Côte d’Ivoire", ["CK"] = "Cook Islands", ["CL"] = "Chile", ["CM"] = "Cameroon", ["CN"] = "China",
        ["CO"] = "Colombia", ["CR"] = "Costa Rica", ["CU"] = "Cuba", ["CV"] = "Cape Verde", ["CW"] = "Curaçao",
        ["CX"] = "Christmas Island", ["CY"] = "Cyprus", ["CZ"] = "Czechia", ["DE"] = "Germany", ["DG"] = "Diego Garcia",
        ["DJ"] = "Djibouti", ["DK"] = "Denmark", ["DM"] = "Dominica", ["DO"] = "Dominican Republic", ["DZ"] = "Algeria",
        ["EA"] = "Ceuta & Melilla", ["EC"] = "Ecuador", ["EE"] = "Estonia", ["EG"] = "Egypt", ["EH"] = "Western Sahara",
        ["ER"] = "Eritrea", ["ES"] = "Spain", ["ET"] = "Ethiopia", ["FI"] = "Finland", ["FJ"] = "Fiji",
        ["FK"] = "Falkland Islands", ["FM"] = "Micronesia", ["FO"] = "Faroe Islands", ["FR"] = "France", ["GA"] = "Gabon",
        ["GB"] = "United Kingdom", ["GD"] = "Grenada", ["GF"] = "French Guiana", ["GG"] = "Guernsey", ["GH"] = "Ghana",
        ["GI"] = "Gibraltar", ["GL"] = "Greenland", ["GM"] = "Gambia", ["GN"] = "Guinea", ["GP"] = "Guadeloupe",
        ["GQ"] = "Equatorial Guinea", ["GR"] = "Greece", ["GT"] = "Guatemala", ["GU"] = "Guam", ["GW"] = "Guinea-Bissau",
        ["GY"] = "Guyana", ["HK"] = "Hong Kong SAR China", ["HN"] = "Honduras", ["HR"] = "Croatia", ["HT"] = "Haiti",
        ["HU"] = "Hungary", ["IC"] = "Canary Islands", ["ID"] = "Indonesia", ["IE"] = "Ireland", ["IL"] = "Israel",
        ["IM"] = "Isle of Man", ["IN"] = "India", ["IO"] = "British Indian Ocean Territory", ["IQ"] = "Iraq", ["IR"] = "Iran",
        ["IS"] = "Iceland", ["IT"] = "Italy", ["JE"] = "Jersey", ["JM"] = "Jamaica", ["JO"] = "Jordan", ["JP"] = "Japan",
        ["KE"] = "Kenya", ["KG"] = "Kyrgyzstan", ["KH"] = "Cambodia", ["KI"] = "Kiribati", ["KM"] = "Comoros",
        ["KN"] = "St. Kitts & Nevis", ["KP"] = "North Korea", ["KR"] = "South Korea", ["KW"] = "Kuwait",
        ["KY"] = "Cayman Islands", ["KZ"] = "Kazakhstan", ["LA"] = "Laos", ["LB"] = "Lebanon", ["LC"] = "St. Lucia",
        ["LI"] = "Liechtenstein", ["LK"] = "Sri Lanka", ["LR"] = "Liberia", ["LS"] = "Lesotho", ["LT"] = "Lithuania",
        ["LU"] = "Luxembourg", ["LV"] = "Latvia", ["LY"] = "Libya", ["MA"] = "Morocco", ["MC"] = "Monaco", ["MD"] = "Moldova",
        ["ME"] = "Montenegro", ["MF"] = "St. Martin", ["MG"] = "Madagascar", ["MH"] = "Marshall Islands",
        ["MK"] = "North Macedonia", ["ML"] = "Mali", ["MM"] = "Myanmar (Burma)", ["MN"] = "Mongolia", ["MO"] = "Macao SAR China",
        ["MP"] = "Northern Mariana Islands", ["MQ"] = "Martinique", ["MR"] = "Mauritania", ["MS"] = "Montserrat",
        ["MT"] = "Malta", ["MU"] = "Mauritius", ["MW"] = "Malawi", ["MX"] = "Mexico", ["MY"] = "Malaysia", ["MZ"] = "Mozambique",
        ["NA"] = "Namibia", ["NC"] = "New Caledonia", ["NE"] = "Niger", ["NF"] = "Norfolk Island", ["NG"] = "Nigeria",
        ["NI"] = "Nicaragua", ["NL"] = "Netherlands", ["NO"] = "Norway", ["NP"] = "Nepal", ["NR"] = "Nauru", ["NU"] = "Niue",
        ["NZ"] = "New Zealand", ["OM"] = "Oman", ["PA"] = "Panama", ["PE"] = "Peru", ["PF"] = "French Polynesia",
        ["PG"] = "Papua New Guinea", ["PH"] = "Philippines", ["PK"] = "Pakistan", ["PL"] = "Poland",
        ["PM"] = "St. Pierre & Miquelon", ["PN"] = "Pitcairn Islands", ["PR"] = "Puerto Rico", ["PS"] = "Palestinian Territories",
        ["PT"] = "Portugal", ["PW"] = "Palau", ["PY"] = "Paraguay", ["QA"] = "Qatar", ["RE"] = "Réunion", ["RO"] = "Romania",
        ["RS"] = "Serbia", ["RU"] = "Russia", ["RW"] = "Rwanda", ["SA"] = "Saudi Arabia", ["SB"] = "Solomon Islands",
        ["SC"] = "Seychelles", ["SD"] = "Sudan", ["SE"] = "Sweden", ["SG"] = "Singapore", ["SH"] = "St. Helena",
        ["SI"] = "Slovenia", ["SJ"] = "Svalbard & Jan Mayen", ["SK"] = "Slovakia", ["SL"] = "Sierra Leone", ["SM"] = "San Marino",
        ["SN"] = "Senegal", ["SO"] = "Somalia", ["SR"] = "Suriname", ["SS"] = "South Sudan", ["ST"] = "São Tomé & Príncipe",
        ["SV"] = "El Salvador", ["SX"] = "Sint Maarten", ["SY"] = "Syria", ["SZ"] = "Eswatini", ["TC"] = "Turks & Caicos Islands",
        ["TD"] = "Chad", ["TG"] = "Togo", ["TH"] = "Thailand", ["TK"] = "Tokelau", ["TL"] = "Timor-Leste", ["TN"] = "Tunisia",
        ["TO"] = "Tonga", ["TR"] = "Turkey", ["TT"] = "Trinidad & Tobago", ["TV"] = "Tuvalu", ["TW"] = "Taiwan",
        ["TZ"] = "Tanzania", ["UA"] = "Ukraine", ["UG"] = "Uganda", ["UM"] = "U.S. Outlying Islands", ["US"] = "United States",
        ["US_POSIX"] = "United States,POSIX", ["UY"] = "Uruguay", ["UZ"] = "Uzbekistan", ["VC"] = "St. Vincent & Grenadines",
        ["VE"] = "Venezuela", ["VG"] = "British Virgin Islands", ["VI"] = "U.S. Virgin Islands", ["VN"] = "Vietnam",
        ["VU"] = "Vanuatu", ["WF"] = "Wallis & Futuna", ["WS"] = "Samoa", ["XK"] = "Kosovo", ["YE"] = "Yemen", ["YT"] = "Mayotte",
        ["ZA"] = "South Africa", ["ZM"] = "Zambia", ["ZW"] = "Zimbabwe",
    };

    /// <summary>
    /// Keys are the four-letter codes after "__" in a Type name, with one capital first. These
    /// eight are exactly the scripts that Type uses. A script may share its name with a language,
    /// as the tables are searched separately: vai_r__Vaii gives "Vai (Vai)" and ks_r__Arab gives
    /// "Kashmiri (Arabic)".
    /// </summary>
    private static readonly Dictionary<string, string> scriptNames = new()
    {
        ["Arab"] = "Arabic", ["Cyrl"] = "Cyrillic", ["Guru"] = "Gurmukhi", ["Hans"] = "Simplified Han",
        ["Hant"] = "Traditional Han", ["Latn"] = "Latin", ["Tfng"] = "Tifinagh", ["Vaii"] = "Vai",
    };

    /// <summary>"Azerbaijani (Cyrillic,Azerbaijan)" for az_rAZ__Cyrl: the language, then its script and region.</summary>
    private static string displayName(Type type)
    {
        // Cuts at the first "_r" only, and the match is case-sensitive, so the r inside a code
        // does no harm: rwk_rTZ gives "rwk" and "TZ", and ru_rRU gives "ru" and "RU". A plain code
        // such as en has no "_r" and stays a single piece. The text comes from the enum's member
        // name, so renaming a member changes what is looked up here.
        var parts = type.ToString().Split("_r", 2);
        // The underscore at the end only keeps a C# keyword usable as an enum name, so it is
        // dropped before the lookup: both as_ and as_rIN arrive at "as" and give Assamese.
        var language = languageNames[parts[0].TrimEnd('_')];
        // A bare language has nothing to put in brackets, and parts[1] below would be out of
        // range: fil is just "Filipino".
        if (parts.Length == 1)
            return language;
        // The region comes first and may be empty. "HK__Hant" gives "HK" and "Hant", "__Latn"
        // gives "" and "Latn", while "GB" and "US_POSIX" hold no double underscore and stay one
        // piece, with no script.
        var regionAndScript = parts[1].Split("__");
        // The script is put before the region, the reverse of their order in the enum name. An
        // absent one becomes an empty string instead of being looked up, because neither table has
        // an empty key and the indexer would throw.
        var details = new[] { regionAndScript.Length > 1 ? scriptNames[regionAndScript[1]] : "", regionAndScript[0] is "" ? "" : regionNames[regionAndScript[0]] };
        // Dropping the empty entries avoids a stray comma: zh_rHK__Hant gives "Chinese
        // (Traditional Han,Hong Kong SAR China)", az_r__Latn gives "Azerbaijani (Latin)" and
        // en_rGB gives "English (United Kingdom)". The brackets are never empty, since each Type
        // name with "_r" has a region, a script or both.
        return $"{language} ({string.Join(",", details.Where(detail => detail.Length > 0))})";
    }
}
