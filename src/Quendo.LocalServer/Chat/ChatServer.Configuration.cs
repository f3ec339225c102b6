namespace Quendo.LocalServer;

public sealed partial class ChatServer
{
    /// <summary>
    /// One domain with no TLS, no federation and no registration over the wire (no in-band registration module).
    /// Clients reach it only through the front, on a socket in the owner's folder, and log in with PLAIN alone; the
    /// administration interface answers loopback only, and the administration account alone. Everything it keeps is
    /// in one SQLite file, whose journal keeps what it acknowledged through a kill. Archives keep every message, rooms
    /// are persistent and members-only.
    /// </summary>
    private static string Configuration(ChatServerAddress address, string socket, string database) =>
        $$"""
            hosts:
              - {{ChatServerAddress.Domain}}
            loglevel: warning
            log_rotate_count: 0
            certfiles: []
            default_db: sql
            sql_type: sqlite
            sql_database: "{{database}}"
            auth_method: sql
            auth_password_format: scram
            disable_sasl_mechanisms:
              - SCRAM-SHA-1
              - SCRAM-SHA-256
              - SCRAM-SHA-512
              - DIGEST-MD5
              - X-OAUTH2
            s2s_access: none
            listen:
              -
                port: "unix:{{socket}}"
                module: ejabberd_c2s
                starttls: false
                max_stanza_size: 65536
              -
                port: {{address.Api.Port}}
                ip: "{{ChatServerAddress.Host}}"
                module: ejabberd_http
                request_handlers:
                  /api: mod_http_api
            acl:
              administration:
                user: "{{ChatServerAddress.AdminUser}}@{{ChatServerAddress.Domain}}"
            api_permissions:
              "administration":
                from:
                  - mod_http_api
                who:
                  acl: administration
                what: "*"
            access_rules:
              local:
                allow: all
              c2s:
                allow: all
              muc_create:
                deny: all
              register:
                deny: all
            modules:
              mod_admin_extra: {}
              mod_disco: {}
              mod_roster: {}
              mod_offline: {}
              mod_ping: {}
              mod_time: {}
              mod_mam:
                default: always
              mod_muc:
                access_create: muc_create
                history_size: 100
                default_room_options:
                  persistent: true
                  members_only: true
                  allow_subscription: true
                  mam: true
              mod_muc_admin: {}
            """;
}
