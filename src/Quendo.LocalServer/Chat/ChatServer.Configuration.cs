namespace Quendo.LocalServer;

public sealed partial class ChatServer
{
    /// <summary>
    /// One domain on loopback with no TLS, no federation and no registration over the wire (no in-band registration module); the administration
    /// interface answers loopback only. Archives keep every message, rooms are persistent and members-only.
    /// </summary>
    private static string Configuration(ChatServerAddress address) =>
        $$"""
            hosts:
              - {{ChatServerAddress.Domain}}
            loglevel: warning
            log_rotate_count: 0
            certfiles: []
            auth_method: internal
            auth_password_format: scram
            s2s_access: none
            listen:
              -
                port: {{address.ClientPort}}
                ip: "{{ChatServerAddress.Host}}"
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
              loopback:
                ip:
                  - 127.0.0.0/8
            api_permissions:
              "loopback":
                from:
                  - mod_http_api
                who:
                  ip: 127.0.0.1/8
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
              mod_mam:
                default: always
                db_type: mnesia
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
