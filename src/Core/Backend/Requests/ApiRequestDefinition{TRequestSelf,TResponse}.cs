/*
 * Turns a request object into its URL and keeps answers under that URL and the body. The
 * constructor scans a request type by reflection the first time it is made, and later instances
 * share the mapping. GetPopulatedRequestUrl uses the mapping to fill the braces of the declared
 * path and to append the query. The constructor writes to a plain static dictionary, so make
 * requests on one thread.
 */
using System.Globalization;
using System.Linq;
using System.Reflection;

namespace Core.Backend.Api;

/// <summary>The base of a request type, which names itself and the record that its answer is read into.</summary>
public abstract class ApiRequestDefinition<TRequestSelf, TResponse>
    : ApiRequestDefinition,
        ICachedResult<TResponse>
    where TResponse : class
{
    /// <summary>
    /// Static fields of a generic class exist once per pair of type arguments. The runtime type is
    /// the key, so a subclass of a request type gets its own mapping.
    /// </summary>
    private static readonly Dictionary<Type, TypeUrlParamMapping> s_requestParamMappings = [];
    private static Dictionary<string, TResponse>? s_cachedResponses;

    private readonly TypeUrlParamMapping mapping;

    protected ApiRequestDefinition() =>
        mapping =
            s_requestParamMappings.GetValueOrDefault(GetType())
            ?? (s_requestParamMappings[GetType()] = new(GetType()));

    public virtual TResponse? CachedResult => s_cachedResponses?.GetValueOrDefault(CacheKey);

    /// <summary>Whether an answer is kept, until the user logs out, for requests with the same URL and body.</summary>
    public virtual bool IsCachingEnabled => false;

    /// <summary>What an answer without a body stands for. Null makes such an answer a failure.</summary>
    internal virtual TResponse? EmptyAnswer => ResponseHelper.Default.Empty as TResponse;

    /// <summary>
    /// Computed afresh at each use, so changing a parameter or body member between lookup and
    /// storing changes the entry that is meant.
    /// </summary>
    private string CacheKey => $"{GetPopulatedRequestUrl()}\n{GetRequestBody()}";

    public virtual bool SetCachedResult(TResponse response)
    {
        if (!IsCachingEnabled)
            return false;
        // The base class forgets its clearing delegates once they have run. Registering only when
        // the table is created matches that: clearing sets the field to null, and the next kept
        // answer registers again.
        if (s_cachedResponses is null)
        {
            s_cachedResponses = [];
            AddCacheClearingDelegate(() => s_cachedResponses = null);
        }
        s_cachedResponses[CacheKey] = response;
        return true;
    }

    public void ClearCachedResult() => s_cachedResponses?.Remove(CacheKey);

    public void ClearAllCachedResults() => s_cachedResponses?.Clear();

    public override string GetPopulatedRequestUrl()
    {
        // Splitting drops the slashes and each part gets one back:
        // "/playthroughs/{playthrough_id}" with id 7 becomes "/playthroughs/7". A path without
        // braces is used as declared.
        var path = RelativePath.Contains('{')
            ? string.Concat(UrlUtils.UrlSegmentParamSplit(RelativePath).Select(part => $"/{Fill(part)}"))
            : RelativePath;
        if (!mapping.HasUrlParams)
            return path;

        // A null value leaves its parameter out, while an empty string stays as "name=". If every
        // value is null, no question mark is added.
        var query = string.Join(
            '&',
            from name in mapping.UrlParamNames
            let value = mapping.GetParamValue(name, this)
            where value is not null
            select $"{name}={UrlUtils.Escape(value)}"
        );
        return query.Length > 0 ? $"{path}?{query}" : path;
    }

    private string Fill(UrlSegmentInfo part) =>
        part.HasParam ? UrlUtils.Escape(mapping.GetParamValue(part.Segment, this)) : part.Segment;

    /// <summary>Which member of a request type fills which parameter.</summary>
    private sealed class TypeUrlParamMapping
    {
        private readonly Dictionary<string, Func<object, object?>> urlParamValueGetters = [];
        private readonly List<string> urlParamNames = [];
        private readonly List<string> urlSegmentParamNames = [];

        public TypeUrlParamMapping(Type type)
        {
            foreach (
                var member in type.GetMembers(
                    BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic
                )
            )
            {
                // GetMembers does not return private members of base classes, so a parameter
                // declared in a base must not be private.
                if (
                    member.GetCustomAttributes().OfType<IRequestParameter>().FirstOrDefault() is { } parameter
                )
                    Add(member, parameter);
            }
        }

        public bool HasUrlParams => urlParamNames.Count > 0;

        public IEnumerable<string> UrlParamNames => urlParamNames;

        /// <summary>
        /// The invariant culture keeps 1.5 as "1.5" on devices that write a decimal comma.
        /// </summary>
        public string? GetParamValue(string name, object request) =>
            urlParamValueGetters.GetValueOrDefault(name)?.Invoke(request) is { } value
                ? Convert.ToString(value, CultureInfo.InvariantCulture)
                : null;

        private void Add(MemberInfo member, IRequestParameter parameter)
        {
            Func<object, object?>? getter = member switch
            {
                FieldInfo variable => variable.GetValue,
                PropertyInfo { CanRead: true } property => property.GetValue,
                _ => null,
            };
            if (getter is null)
            {
                PlatformLog.Error($"Property '{member}' marked as request-parameter but it is not readable!");
                return;
            }

            var names = parameter.ParameterType switch
            {
                RequestParameterType.UrlParameter => urlParamNames,
                RequestParameterType.UrlSegmentParameter => urlSegmentParamNames,
                _ => throw new ArgumentOutOfRangeException(nameof(parameter)),
            };
            // Throwing here ends the constructor before the mapping is stored, so each attempt to
            // make such a request fails, not just the first.
            if (names.Contains(parameter.ParameterName))
                throw new DuplicatedUrlParamMember(parameter.ParameterName);
            names.Add(parameter.ParameterName);
            urlParamValueGetters[parameter.ParameterName] = getter;
        }
    }
}
